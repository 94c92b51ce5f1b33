namespace Vorgel.Game.Services;

/// <summary>A panel a service asks for; the screen of the scene that has it opens it.</summary>
public enum ScreenRequest
{
    /// <summary>A battle was asked for without an account.</summary>
    Account,
    /// <summary>The daily-reward reminder was opened.</summary>
    DailyReward,
    Achievements,
    /// <summary>The leaderboard button led to the battle dashboard.</summary>
    WeeklyCups,
}
