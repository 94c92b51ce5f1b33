namespace Vorgel.Server.Battles;

/// <summary>Why an upload was flagged (flagged_uploads.reason).</summary>
public static class FlagReasons
{
    /// <summary>The claimed timeline is not the one its inputs play.</summary>
    public const string MISMATCH = "mismatch";

    public const string NO_INPUTS = "no_inputs";

    /// <summary>The inputs do not read, or are of another stage or seed than the match.</summary>
    public const string BAD_INPUTS = "bad_inputs";

    /// <summary>The upload came sooner after the match was issued than its stage takes to play.</summary>
    public const string TOO_FAST = "too_fast";
}
