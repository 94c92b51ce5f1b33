using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vorgel.Engine.Storage;

/// <summary>
/// The store's file: one JSON object, each key mapped to {"int": n}, {"float": x} or {"string": "s"}, so a value
/// keeps its kind. Floats are written in their shortest round-trip form; NaN and the infinities as strings.
/// </summary>
internal static class StoreFileFormat
{
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IReadOnlyDictionary<string, StoredValue> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                var v = values[key];
                w.WriteStartObject(key);
                switch (v.Kind)
                {
                    case StoredKind.Int: w.WriteNumber(IntTag, v.IntValue); break;
                    case StoredKind.Float when float.IsFinite(v.FloatValue): w.WriteNumber(FloatTag, v.FloatValue); break;
                    case StoredKind.Float: w.WriteString(FloatTag, v.FloatValue.ToString(CultureInfo.InvariantCulture)); break;
                    default: w.WriteString(StringTag, v.StringValue); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a file key by key: a value that cannot be read is left out and named in <paramref name="dropped"/>,
    /// and a file cut short keeps the keys before the cut. False when nothing of the file could be read as the
    /// store's object (empty, not JSON, not an object); <paramref name="problem"/> then says why.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out Dictionary<string, StoredValue> values, out List<string> dropped, out string problem)
    {
        values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        dropped = new List<string>();
        problem = "";
        // Some editors save UTF-8 with a byte-order mark; the JSON reader refuses it.
        if (bytes.StartsWith(Utf8Bom)) bytes = bytes[Utf8Bom.Length..];
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        string? key = null;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) { problem = "the top level is not an object"; return false; }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                key = reader.GetString()!;
                if (!reader.Read()) break;
                using var value = JsonDocument.ParseValue(ref reader);
                if (TryReadValue(value.RootElement, out var stored)) values[key] = stored;
                else dropped.Add(key);
                key = null;
            }
            return true;
        }
        // A name or text that is not UTF-8 cannot be turned into a string: like a garbled file from there on.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            if (values.Count == 0 && dropped.Count == 0 && key == null) { problem = e.Message; return false; }
            // Cut short or garbled part-way: what was read before the damage stands.
            dropped.Add(key ?? "(the rest of the file)");
            return true;
        }
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static bool TryReadValue(JsonElement e, out StoredValue value)
    {
        try { return TryReadValueOf(e, out value); }
        catch (InvalidOperationException)
        {
            // A text value that is not UTF-8: this key is left out, the others are kept.
            value = default;
            return false;
        }
    }

    private static bool TryReadValueOf(JsonElement e, out StoredValue value)
    {
        value = default;
        if (e.ValueKind != JsonValueKind.Object) return false;
        using var props = e.EnumerateObject();
        if (!props.MoveNext()) return false;
        var p = props.Current;
        if (props.MoveNext()) return false;
        switch (p.Name)
        {
            case IntTag when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int i):
                value = StoredValue.Of(i);
                return true;
            case FloatTag when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out float f) && float.IsFinite(f):
                value = StoredValue.Of(f);
                return true;
            case FloatTag when p.Value.ValueKind == JsonValueKind.String
                               && float.TryParse(p.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float g):
                value = StoredValue.Of(g);
                return true;
            case StringTag when p.Value.ValueKind == JsonValueKind.String:
                value = StoredValue.Of(p.Value.GetString());
                return true;
            default:
                return false;
        }
    }
}
