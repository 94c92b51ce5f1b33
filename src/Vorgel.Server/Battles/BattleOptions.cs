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
}
