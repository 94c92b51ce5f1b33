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

    /// <summary>An object whose JSON names no whole number of dollars counts as the richest template, boosted.</summary>
    public const int UNKNOWN_DOLLAR = 1000;

    public static StagePayout of(ChallengeLayout layout)
    {
        var sum = new PayoutSum();
        foreach (var o in layout.objects) sum.add(o.json == null ? payout(null) : payout(() => JsonDocument.Parse(o.json)));
        return sum.bound();
    }

    /// <summary>
    /// The bound of a Challenge layout text given as UTF-8, read in place: the figures <see cref="of"/> finds for
    /// the parsed layout, without a string of the text or its objects. The server reads every stage as it first
    /// starts; the rest of the format (indexes, positions) is checked where the game loads a layout.
    /// </summary>
    public static StagePayout ofText(ReadOnlyMemory<byte> layout)
    {
        var sum = new PayoutSum();
        var text = layout.Span;
        int part = text.IndexOf((byte)LayoutText.PART_SEPARATOR);
        for (int index = 1; part >= 0; index++)
        {
            int start = part + 1;
            int length = text[start..].IndexOf((byte)LayoutText.PART_SEPARATOR);
            int end = length < 0 ? text.Length : start + length;
            var json = objectJson(layout[start..end], index);
            sum.add(json is { } j ? payout(() => JsonDocument.Parse(j)) : payout(null));
            part = length < 0 ? -1 : end;
        }
        return sum.bound();
    }

    /// <summary>Field 4 of an object part, the JSON, or null when the part has only four fields.</summary>
    private static ReadOnlyMemory<byte>? objectJson(ReadOnlyMemory<byte> part, int partIndex)
    {
        Span<Range> f = stackalloc Range[LayoutText.OBJECT_FIELD_RANGES];
        int count = LayoutText.objectFields(part.Span, f, (byte)LayoutText.FIELD_SEPARATOR, partIndex);
        return count > 4 ? part[f[4]] : null;
    }

    /// <summary>The bound of a shipped stage, or null when the stage does not exist.</summary>
    public static StagePayout? ofStage(int stage) => ChallengeLayout.shipped(stage) is { } layout ? of(layout) : null;

    private static (string tag, decimal pays) payout(Func<JsonDocument>? parse)
    {
        string tag = "";
        int? dollar = null;
        if (parse != null)
        {
            try
            {
                using var doc = parse();
                if (doc.RootElement.ValueKind == JsonValueKind.Object)
                {
                    if (doc.RootElement.TryGetProperty("_tag", out var t) && t.ValueKind == JsonValueKind.String) tag = t.GetString() ?? "";
                    if (doc.RootElement.TryGetProperty("dollar", out var d) && d.ValueKind == JsonValueKind.Number && d.TryGetInt32(out int v)) dollar = Math.Max(0, v);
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
}
