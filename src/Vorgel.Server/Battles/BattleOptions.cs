namespace Vorgel.Server.Battles;

/// <summary>
/// Settings of battles and weekly cups, bound from the "Battles" section (appsettings, Battles__Key environment
/// variables, --Battles:Key=value).
/// </summary>
public sealed class BattleOptions
{
    public const string SECTION = "Battles";

    /// <summary>
    /// Seconds an issued match stays open beyond its stage's time: the countdown before play, skill offers (they
    /// stop the countdown while the recording runs on, up to 600 s) and the end screen.
    /// </summary>
    public int MatchGraceSeconds { get; set; } = 900;

    /// <summary>
    /// Rubies granted at a week's close for ranks 1, 2-3, 4-10, 11-20, 21-50 and above 50; null for 100, 50, 30, 20,
    /// 10, 5. (Null rather than a filled default: binding a list onto an array appends to it.)
    /// </summary>
    public int[]? RewardRubies { get; set; }

    /// <summary>Past weeks' winners the battle result lists, newest first.</summary>
    public int LegendsShown { get; set; } = 20;

    /// <summary>Load the ghost opponents when the server starts (each one once).</summary>
    public bool SeedGhosts { get; set; } = true;

    /// <summary>
    /// Re-play each shipped ghost's inputs as it is loaded and offer only those whose replay they play. A server
    /// inside the game turns it off: its ghosts come with the program itself, so re-playing them proves nothing
    /// and would hold up the player's first search.
    /// </summary>
    public bool VerifyGhosts { get; set; } = true;

    /// <summary>Battles one account may begin in an hour; a search beyond it is refused.</summary>
    public int BattlesPerHour { get; set; } = 120;

    /// <summary>
    /// How much sooner than its played time after the match was issued an upload may arrive (clocks and the
    /// network differ by a little); an upload sooner than that is refused.
    /// </summary>
    public int PlayTimeSlackSeconds { get; set; } = 5;

    /// <summary>Uploads re-played at once; 0 for half the machine's cores.</summary>
    public int VerifierThreads { get; set; }

    /// <summary>Uploads that may wait for a free verifier thread; 0 for eight per thread. Beyond them the server is busy.</summary>
    public int VerifierQueue { get; set; }

    /// <summary>Milliseconds one re-play may run; a longer one is refused.</summary>
    public int VerifierTimeoutMs { get; set; } = 2000;

    /// <summary>Seconds a busy server asks the client to wait before it sends the upload again.</summary>
    public int BusyRetrySeconds { get; set; } = 2;

    public int verifierThreads => VerifierThreads > 0 ? VerifierThreads : Math.Max(1, Environment.ProcessorCount / 2);

    public int verifierQueue => VerifierQueue > 0 ? VerifierQueue : 8 * verifierThreads;
}
