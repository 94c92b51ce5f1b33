using System.Diagnostics.CodeAnalysis;

namespace Vorgel.Server.Storage;

/// <summary>
/// Whether this build can reach PostgreSQL. A host that only ever embeds the server on a SQLite file (the game)
/// turns the switch off with trimming, so the PostgreSQL client is left out of its binary and its memory.
/// </summary>
public static class PostgresSupport
{
    public const string SWITCH = "Vorgel.Server.PostgresSupport";

    [FeatureSwitchDefinition(SWITCH)]
    public static bool isEnabled => !AppContext.TryGetSwitch(SWITCH, out bool enabled) || enabled;
}
