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

    /// <summary>Whether a later copy of the upload that settled it is answered as before (rather than refused).</summary>
    public static bool answersRepeats(string? outcome) => outcome is PLAYED or FORFEIT or null;
}
