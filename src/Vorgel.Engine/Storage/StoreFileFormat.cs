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

    /// <summary>Reads a whole file; any deviation from the format makes the file count as damaged.</summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, out Dictionary<string, StoredValue> values, out string problem)
    {
        values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { problem = "the top level is not an object"; return false; }
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (!TryReadValue(entry.Value, out var value)) { problem = $"key '{entry.Name}' has no readable value"; return false; }
                values[entry.Name] = value;
            }
            problem = "";
            return true;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
    }

    private static bool TryReadValue(JsonElement e, out StoredValue value)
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
