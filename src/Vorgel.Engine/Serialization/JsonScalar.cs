/*
 * Converts single field values to and from JSON. Write picks the JSON form by the value's run-time
 * type, while TryRead picks a reader by the wanted type. The numeric readers try an exact read
 * first where precision matters and fall back on TryNumber, which also accepts numeric strings and
 * booleans. A value of an unsuitable kind gives false and null, so the caller can leave its field
 * alone.
 */
using System.Globalization;
using System.Text.Json;

namespace Vorgel.Engine.Serialization;

/// <summary>Writing and reading the scalar kinds of field JSON, with the lenient conversions a reader allows.</summary>
internal static class JsonScalar
{
    /// <summary>
    /// Write, TryRead and Zero handle this same set, so a type added here needs a branch in each of
    /// them.
    /// </summary>
    public static bool IsScalar(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(float) || t == typeof(double)
        || t == typeof(bool) || t == typeof(string) || t.IsEnum;

    /// <summary>The default of a scalar value type, boxed: what an array of it holds where nothing was read.</summary>
    public static object Zero(Type t) =>
        t == typeof(int) ? 0 : t == typeof(long) ? 0L : t == typeof(float) ? 0f : t == typeof(double) ? 0d
        : t == typeof(bool) ? false : t.IsEnum ? Enum.ToObject(t, 0) : "";

    public static void Write(Utf8JsonWriter w, Type t, object? value)
    {
        switch (value)
        {
            // A null string is stored as empty text and so reads back as "", not as null.
            case null when t == typeof(string): w.WriteStringValue(""); break;
            case string s: w.WriteStringValue(s); break;
            case bool b: w.WriteBooleanValue(b); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            // The finite cases must stand before the plain float and double ones, which then
            // receive just NaN and the infinities.
            case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
            // JSON has no NaN or infinity; the reader takes these strings back.
            case float f: w.WriteStringValue(f.ToString(CultureInfo.InvariantCulture)); break;
            case double d: w.WriteStringValue(d.ToString(CultureInfo.InvariantCulture)); break;
            // Stored by number, so renaming a member keeps old data readable, but renumbering
            // changes its meaning.
            case Enum e: w.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture)); break;
            // Reached by a null that isn't for a string field, and by values of unsupported types.
            default: w.WriteNullValue(); break;
        }
    }

    /// <summary>Converts a JSON value to the field's type; false leaves the field as it was.</summary>
    public static bool TryRead(JsonElement e, Type t, out object? value)
    {
        value = null;
        if (t == typeof(string)) return TryReadString(e, out value);
        if (t == typeof(bool)) return TryReadBool(e, out value);
        if (t == typeof(float)) return TryReadFloat(e, out value);
        if (t == typeof(double))
        {
            if (!TryNumber(e, out double d)) return false;
            value = d;
            return true;
        }
        if (t == typeof(int) || t == typeof(long) || t.IsEnum) return TryReadInteger(e, t, out value);
        return false;
    }

    private static bool TryReadString(JsonElement e, out object? value)
    {
        // Numbers and booleans keep their JSON spelling, so 1.50 becomes the text "1.50". Objects
        // and arrays are refused.
        value = e.ValueKind switch
        {
            JsonValueKind.String => e.GetString(),
            JsonValueKind.Null => "",
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => e.GetRawText(),
            _ => null,
        };
        return value != null;
    }

    private static bool TryReadBool(JsonElement e, out object? value)
    {
        value = null;
        switch (e.ValueKind)
        {
            case JsonValueKind.True: value = true; return true;
            case JsonValueKind.False: value = false; return true;
            // Any number but zero counts as true, 0.5 included.
            case JsonValueKind.Number when e.TryGetDouble(out double d): value = d != 0; return true;
            // Takes "true" and "false" in any letter case, but not "1" or "0".
            case JsonValueKind.String when bool.TryParse(e.GetString(), out bool b): value = b; return true;
            default: return false;
        }
    }

    private static bool TryReadFloat(JsonElement e, out object? value)
    {
        value = null;
        // Parses straight to float, which avoids rounding twice by way of double.
        if (e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float exact)) { value = exact; return true; }
        if (!TryNumber(e, out double d)) return false;
        // The strings Write uses for NaN and infinity come through here. A string beyond float's
        // range, such as "1e39", turns into infinity.
        value = (float)d;
        return true;
    }

    private static bool TryReadInteger(JsonElement e, Type t, out object? value)
    {
        value = null;
        // Accepts member names in any letter case, and whole numbers written as strings. Other
        // text goes on to the numeric path below.
        if (t.IsEnum && e.ValueKind == JsonValueKind.String && Enum.TryParse(t, e.GetString(), ignoreCase: true, out var named))
        {
            value = named;
            return true;
        }
        long whole;
        // The exact read comes first because double can't hold every whole number above 2^53.
        // Otherwise the fraction is cut towards zero, 2.9 to 2 and -2.9 to -2, and the 9.2e18
        // bound keeps the cast within long.
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out long exact)) whole = exact;
        else if (TryNumber(e, out double d) && double.IsFinite(d) && Math.Abs(d) < 9.2e18) whole = (long)Math.Truncate(d);
        else return false;

        if (t == typeof(long)) { value = whole; return true; }
        var target = t.IsEnum ? Enum.GetUnderlyingType(t) : t;
        // 3000000000 for an int gives false here, whereas ChangeType would throw.
        if (target == typeof(int) && (whole < int.MinValue || whole > int.MaxValue)) return false;
        value = t.IsEnum ? Enum.ToObject(t, whole) : Convert.ChangeType(whole, target, CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>A number, a number written as a string, or true/false as 1/0.</summary>
    private static bool TryNumber(JsonElement e, out double d)
    {
        d = 0;
        switch (e.ValueKind)
        {
            case JsonValueKind.Number: return e.TryGetDouble(out d);
            case JsonValueKind.True: d = 1; return true;
            case JsonValueKind.False: d = 0; return true;
            // The invariant culture makes "1.5" read the same under any system locale.
            case JsonValueKind.String: return double.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out d);
            default: return false;
        }
    }
}
