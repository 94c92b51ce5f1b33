using System.Diagnostics.CodeAnalysis;

namespace Vorgel.Server.Operations;

/// <summary>
/// Whether this build can export metrics. The game, which embeds the server for one player, turns the switch off
/// with trimming, so the exporter and its instrumentation are left out of its binary.
/// </summary>
public static class MetricsSupport
{
    public const string SWITCH = "Vorgel.Server.MetricsSupport";

    [FeatureSwitchDefinition(SWITCH)]
    public static bool isEnabled => !AppContext.TryGetSwitch(SWITCH, out bool enabled) || enabled;
}
