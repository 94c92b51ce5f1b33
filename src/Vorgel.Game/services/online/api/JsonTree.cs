using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorgel.Game.Services.Online.Api;

/// <summary>
/// Reads server replies as a tree: parse a text, index objects by key and arrays by position, read a node as text
/// or as an integer, count elements. Peers send numbers as text and text as numbers, so both readings take both.
/// A missing key, a wrong index or an unreadable value reads as null, never as an exception.
/// </summary>
public static class JsonTree
{
    /// <summary>The whole text as a tree, or null when it is not JSON (duplicate keys included).</summary>
    public static JsonNode? parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            var node = JsonNode.Parse(text);
            // Objects are filled lazily; touching every node now turns a duplicate key into "not JSON" here
            // instead of an exception at some later read.
            visit(node);
            return node;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    private static void visit(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (_, child) in o) visit(child);
                break;
            case JsonArray a:
                foreach (var child in a) visit(child);
                break;
        }
    }

    public static JsonNode? at(this JsonNode? node, string key) =>
        node is JsonObject o && o.TryGetPropertyValue(key, out var child) ? child : null;

    public static JsonNode? at(this JsonNode? node, int index) =>
        node is JsonArray a && index >= 0 && index < a.Count ? a[index] : null;

    public static bool has(this JsonNode? node, string key) => node is JsonObject o && o.ContainsKey(key);

    /// <summary>Elements of an array or entries of an object; 0 for anything else.</summary>
    public static int count(this JsonNode? node) => node switch
    {
        JsonArray a => a.Count,
        JsonObject o => o.Count,
        _ => 0,
    };

    /// <summary>A text value as it stands, a number or a boolean as its JSON text; null for null, objects and arrays.</summary>
    public static string? asText(this JsonNode? node)
    {
        if (node is not JsonValue v) return null;
        return v.GetValueKind() switch
        {
            JsonValueKind.String => v.GetValue<string>(),
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => v.ToJsonString(),
            _ => null,
        };
    }

    /// <summary>A whole number within 32 bits, given as a number or as decimal text; null otherwise.</summary>
    public static int? asInt(this JsonNode? node)
    {
        if (node is not JsonValue v) return null;
        switch (v.GetValueKind())
        {
            case JsonValueKind.Number:
                if (v.TryGetValue(out int i)) return i;
                if (v.TryGetValue(out double d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
                return null;
            case JsonValueKind.String:
                string s = v.GetValue<string>().Trim();
                return int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int parsed) ? parsed : null;
            default:
                return null;
        }
    }

    /// <summary>A whole number within 64 bits given as a JSON number; null otherwise.</summary>
    public static long? asLong(this JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out long l) ? l : null;

    /// <summary>The integer reading, or <paramref name="absent"/> when the node cannot be read as one.</summary>
    public static int asInt(this JsonNode? node, int absent) => node.asInt() ?? absent;
}
