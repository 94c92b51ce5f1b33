using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorgel.Game.Online;

/// <summary>
/// Reading server replies and stored reply texts: a whole parse that answers null instead of throwing, and node
/// reads that take numbers sent as text and text sent as numbers alike.
/// </summary>
public static class ReplyJson
{
    public static JsonNode? parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try { return JsonNode.Parse(text); }
        catch (JsonException) { return null; }
    }

    /// <summary>An object's member by a path of keys, or null where any step is missing.</summary>
    public static JsonNode? at(JsonNode? node, params string[] keys)
    {
        foreach (var key in keys)
        {
            if (node is not JsonObject o || !o.TryGetPropertyValue(key, out node)) return null;
        }
        return node;
    }

    /// <summary>The value as text: a string as it is, a number or boolean as its JSON text; null for anything else.</summary>
    public static string? text(JsonNode? node)
    {
        if (node is not JsonValue v) return null;
        return v.GetValueKind() switch
        {
            JsonValueKind.String => v.GetValue<string>(),
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => v.ToJsonString(),
            _ => null,
        };
    }

    /// <summary>The value as a 32-bit integer: a whole number, or text holding one; null otherwise.</summary>
    public static int? integer(JsonNode? node)
    {
        if (node is not JsonValue v) return null;
        switch (v.GetValueKind())
        {
            case JsonValueKind.Number:
                if (v.TryGetValue(out int i)) return i;
                if (v.TryGetValue(out double d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
                return null;
            case JsonValueKind.String:
                return int.TryParse(v.GetValue<string>().Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsed) ? parsed : null;
            default:
                return null;
        }
    }
}
