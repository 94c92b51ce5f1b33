namespace Vorgel.Game.State.Store;

/// <summary>
/// The game's stored state, its money and progress rules, the current mode, the item flags bought for the next
/// stage and the scene change. Static: one set for the whole process.
/// </summary>
public static partial class Config
{
    // Field object tags: all game logic tells object kinds apart by these.
    public const string TAG_GOLD = "gold";
    public const string TAG_BOOM = "boom";
    public const string TAG_MOUSE = "mouse";
    public const string TAG_DIAMOND = "diamond";
    public const string TAG_MOUSE_DIAMOND = "mousediamond";
    public const string TAG_ROCK = "rock";
    public const string TAG_MYSTERYBOX = "mysterybox";
    public const string TAG_BOOM_FLY = "boom_fly";

    /// <summary>Time limit of a Classic stage in seconds.</summary>
    public const int STAGE_TIME_SECONDS = 60;

    /// <summary>Stages of the Challenge map, one per Challenge layout.</summary>
    public const int CHALLENGE_STAGES = 100;

    /// <summary>Seconds added by the extra-time item.</summary>
    public const int ITEM_EXTRA_TIME = 15;

    /// <summary>Number of Classic layouts; higher levels reuse them.</summary>
    public const int MAX_LEVEL_CLASSIC = 250;
}
