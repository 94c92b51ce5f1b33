using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vorgel.Engine.Serialization;

/// <summary>
/// A component's fields as a flat JSON object: public instance fields and fields marked
/// <see cref="SerializeFieldAttribute"/>, in declared order (base classes first). Numbers, bools, strings,
/// enums (as numbers) and arrays or lists of those are written; object references are not.
/// </summary>
public static class FieldJson
{
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            foreach (var field in ComponentTable.Of(component.GetType()).fields)
            {
                if (field.Shape == FieldShape.ReferenceList) continue;
                w.WritePropertyName(field.Name);
                var value = field.Get(component);
                if (field.Shape == FieldShape.Scalar) { JsonScalar.Write(w, field.ElementType, value); continue; }
                w.WriteStartArray();
                if (value is IEnumerable items)
                    foreach (var item in items) JsonScalar.Write(w, field.ElementType, item);
                w.WriteEndArray();
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>
    /// Writes the values of a JSON object over the same-named fields. Absent keys leave their fields alone,
    /// unknown keys and values that do not convert are ignored. An array given for a list of object references
    /// sets only its length, with empty entries. A list field is refilled in place (a null list stays null), so
    /// nothing here has to make a generic type at run time. Text that is not a JSON object changes nothing and gives false.
    /// </summary>
    public static bool Overwrite(Component component, string json)
    {
        ArgumentNullException.ThrowIfNull(component);
        var overwrite = Prepare(component.GetType(), json);
        if (overwrite == null) return false;
        overwrite.ApplyTo(component);
        return true;
    }

    /// <summary>
    /// Reads a JSON object against a component type's fields once, for <see cref="Overwrite"/> on many components of
    /// exactly that type; null when the text is not a JSON object.
    /// </summary>
    public static FieldOverwrite? Prepare(Type componentType, string json)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        var fields = ComponentTable.Of(componentType).fields;
        var assignments = new List<(SerializedField field, object? value)>();
        try
        {
            using var doc = JsonDocument.Parse(json ?? "");
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                var field = Array.Find(fields, f => f.Name == property.Name);
                if (field != null && TryConvert(field, property.Value, out var value)) assignments.Add((field, value));
            }
        }
        catch (JsonException)
        {
            return null;
        }
        return new FieldOverwrite(componentType, assignments.ToArray());
    }

    private static bool TryConvert(SerializedField field, JsonElement e, out object? value)
    {
        value = null;
        if (field.Shape == FieldShape.Scalar) return JsonScalar.TryRead(e, field.ElementType, out value);
        if (e.ValueKind != JsonValueKind.Array) return false;

        int length = e.GetArrayLength();
        var array = field.IsList ? new object?[length] : Array.CreateInstanceFromArrayType(field.FieldType, length);
        if (field.Shape == FieldShape.ScalarList)
        {
            int i = 0;
            foreach (var item in e.EnumerateArray())
            {
                if (JsonScalar.TryRead(item, field.ElementType, out var v)) array.SetValue(v, i);
                else if (field.ElementType == typeof(string)) array.SetValue("", i);
                else if (field.IsList) array.SetValue(JsonScalar.Zero(field.ElementType), i);
                i++;
            }
        }
        value = array;
        return true;
    }
}
