namespace Vorgel.Server.Battles;

/// <summary>How a settled match ended, as stored in battle_matches.outcome.</summary>
public static class MatchOutcome
{
    /// <summary>Its upload was re-played and counted.</summary>
    public const string PLAYED = "played";

    /// <summary>The player left the battle and said so.</summary>
    public const string FORFEIT = "forfeit";

    /// <summary>No upload came before it expired.</summary>
    public const string EXPIRED = "expired";

    /// <summary>The player searched again while it was open.</summary>
    public const string REPLACED = "replaced";

    /// <summary>
    /// Whether an upload of a settled match is a copy of the one that settled it, answered as before rather than
    /// refused: a forfeit of a forfeited match, a played upload of a played one.
    /// </summary>
    public static bool repeats(string? outcome, bool forfeit) => forfeit ? outcome == FORFEIT : outcome is PLAYED or null;

    /// <summary>Why an upload of a match settled otherwise is refused.</summary>
    public static string refusalFor(string? outcome) => outcome switch
    {
        REPLACED => Battles.BattleUploads.CLOSED,
        FORFEIT => Battles.BattleUploads.LEFT,
        PLAYED => Battles.BattleUploads.PLAYED_ALREADY,
        _ => Battles.BattleUploads.EXPIRED,
    };
}
