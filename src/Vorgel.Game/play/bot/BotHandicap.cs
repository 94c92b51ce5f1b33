namespace Vorgel.Game.Play.Bot;

/// <summary>
/// How far the bot falls short of its best: it notices the claw swinging again <see cref="reactionFrames"/> late,
/// presses up to <see cref="aimNoiseFrames"/> early or late, and with <see cref="greed"/> (0 to 1) weighs a catch
/// more by its worth than by the time it takes (1 chases the richest catch in reach whatever it costs).
/// </summary>
public sealed record BotHandicap(int reactionFrames, int aimNoiseFrames, float greed)
{
    public static readonly BotHandicap none = new(0, 0, 0f);

    /// <summary>Skill levels from best to worst, named for the tables they are shown in.</summary>
    public static readonly IReadOnlyList<(string name, BotHandicap handicap)> levels =
    [
        ("sharp", new BotHandicap(8, 1, 0.15f)),
        ("steady", new BotHandicap(16, 2, 0.3f)),
        ("casual", new BotHandicap(28, 3, 0.5f)),
        ("clumsy", new BotHandicap(45, 5, 0.7f)),
        ("novice", new BotHandicap(70, 8, 0.9f)),
    ];

    public bool isNone => reactionFrames <= 0 && aimNoiseFrames <= 0 && greed <= 0;
}
