using System.Text.Json;

namespace Vorgel.Shared.Layouts;

/// <summary>
/// The most dollars a stage's field can pay when every boost is on: gold and diamonds pay half again, rocks and
/// mice double, a bag of dollars doubles with the lucky leaf. A sweep skill pays a whole kind at once, so the
/// largest single gain is the richest kind swept (or the richest object). Replays that claim more are forged.
/// </summary>
public sealed record StagePayout(int maxTotal, int maxGain)
{
    public const decimal GOLD_BOOST = 1.5m;
    public const decimal DIAMOND_BOOST = 1.5m;
    public const decimal ROCK_BOOST = 2m;
    public const decimal LUCKY_BAG = 2m;

    /// <summary>An object whose JSON names no dollars counts as the richest template, boosted.</summary>
    public const int UNKNOWN_DOLLAR = 1000;

    public static StagePayout of(ChallengeLayout layout)
    {
        var byKind = new Dictionary<string, decimal>(StringComparer.Ordinal);
        decimal total = 0, single = 0;
        foreach (var o in layout.objects)
        {
            var (tag, pays) = payout(o.json);
            total += pays;
            single = Math.Max(single, pays);
            string kind = tag == "mousediamond" ? "diamond" : tag;
            byKind[kind] = byKind.GetValueOrDefault(kind) + pays;
        }
        decimal swept = byKind.Count == 0 ? 0 : byKind.Values.Max();
        return new StagePayout(clamp(Math.Ceiling(total)), clamp(Math.Ceiling(Math.Max(single, swept))));
    }

    /// <summary>The bound of a shipped stage, or null when the stage does not exist.</summary>
    public static StagePayout? ofStage(int stage) => ChallengeLayout.shipped(stage) is { } layout ? of(layout) : null;

    private static (string tag, decimal pays) payout(string? json)
    {
        string tag = "";
        int? dollar = null;
        if (json != null)
        {
            try
            {
                using var doc = JsonDocument.Parse(json);
                if (doc.RootElement.ValueKind == JsonValueKind.Object)
                {
                    if (doc.RootElement.TryGetProperty("_tag", out var t) && t.ValueKind == JsonValueKind.String) tag = t.GetString() ?? "";
                    if (doc.RootElement.TryGetProperty("dollar", out var d) && d.TryGetInt32(out int v)) dollar = Math.Max(0, v);
                }
            }
            catch (JsonException) { }
        }
        decimal factor = tag switch
        {
            "gold" => GOLD_BOOST,
            "diamond" or "mousediamond" => DIAMOND_BOOST,
            "rock" or "mouse" => ROCK_BOOST,
            "mysterybox" => LUCKY_BAG,
            "" => ROCK_BOOST,
            _ => 1m,
        };
        return (tag, (dollar ?? UNKNOWN_DOLLAR) * factor);
    }

    private static int clamp(decimal value) => value >= int.MaxValue ? int.MaxValue : (int)value;
}
