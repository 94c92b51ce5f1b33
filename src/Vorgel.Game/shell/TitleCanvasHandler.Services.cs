using Vorgel.Engine;

namespace Vorgel.Game.Shell;

public sealed partial class TitleCanvasHandler
{
    /// <summary>The achievements kept on this computer, opened from the leaderboard button.</summary>
    public GameObject? achievementsPanel;

    /// <summary>How the weekly ranking opens for a logged-in player; set by the battle screens, null without them.</summary>
    public static Action? openWeeklyRanking { get => OpenWeeklyRankingSlot.value; set => OpenWeeklyRankingSlot.value = value; }
    private static readonly RuntimeSlot<Action?> OpenWeeklyRankingSlot = new();

    public void ClickShowAchievementsPanel() => touchAndShow(achievementsPanel);
}
