/*
 * Defines the cue names as constants and groups them into ordered lists. Effects and Music divide
 * the names between them, All joins the two, and StageTracks repeats part of Music. A new constant
 * joins a list only when it is added there by hand.
 */
namespace Vorgel.Art.Audio;

/// <summary>The name of every sound cue the game plays.</summary>
public static class CueNames
{
    public const string Touch = "touch";
    public const string CatchedDiamond = "catchedDiamond";
    public const string CatchedRock = "catchedRock";
    public const string CatchedGold = "catchedGold";
    public const string ScoreAdd = "scoreAdd";
    public const string ScoreAddAfter = "scoreAddAfter";
    public const string Shoot = "shoot";
    public const string PullUp = "pullUp";
    public const string Bomb = "bomb";
    public const string CollectDiamond = "collectDiamond";
    public const string TimeTick = "timeTick";
    public const string BgIntroFirst = "bgIntroFirst";
    public const string BgIntroMid = "bgIntroMid";

    public const string BgMusic = "bgMusic";
    public const string BgBattle = "bgBattle";
    public const string BgSounds0 = "bgSounds0";
    public const string BgSounds1 = "bgSounds1";
    public const string BgSounds2 = "bgSounds2";
    public const string BgSounds3 = "bgSounds3";

    /// <summary>
    /// BgIntroFirst and BgIntroMid count as effects, despite the prefix they share with the music
    /// names.
    /// </summary>
    public static IReadOnlyList<string> Effects { get; } =
    [
        Touch, CatchedDiamond, CatchedRock, CatchedGold, ScoreAdd, ScoreAddAfter, Shoot,
        PullUp, Bomb, CollectDiamond, TimeTick, BgIntroFirst, BgIntroMid,
    ];

    public static IReadOnlyList<string> Music { get; } = [BgMusic, BgBattle, BgSounds0, BgSounds1, BgSounds2, BgSounds3];

    /// <summary>Stage tracks in play order; the last one is the Battle stage track.</summary>
    public static IReadOnlyList<string> StageTracks { get; } = [BgSounds0, BgSounds1, BgSounds2, BgSounds3];

    /// <summary>
    /// Must stay below Effects and Music: static initializers run in textual order, and spreading a
    /// list not yet set would throw.
    /// </summary>
    public static IReadOnlyList<string> All { get; } = [.. Effects, .. Music];
}
