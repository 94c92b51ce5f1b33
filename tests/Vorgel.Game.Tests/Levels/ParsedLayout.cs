/*
 * Turns a layout text into typed values for tests. ParsedLayout.parse splits the text at '@': the
 * first piece is the header, and each later piece goes to ParsedObject.parse, which expects five
 * fields split by '|'. A wrong field count or an unreadable number or JSON throws out of parse, so
 * a caller never holds a half-read layout.
 */
using System.Globalization;
using System.Text.Json;

namespace Vorgel.Game.Tests.Levels;

/// <summary>A layout text read the way the stage loader reads it, failing loudly on anything it could not read.</summary>
public sealed class ParsedLayout
{
    public required string background;
    /// <summary>
    /// Null when parse ran with challenge false, whatever follows the first header field.
    /// </summary>
    public JsonElement? setting;
    public required List<ParsedObject> objects;

    public static ParsedLayout parse(string text, bool challenge)
    {
        string[] parts = text.Split('@');
        string[] header = parts[0].Split('|');
        if (challenge && header.Length != 2) throw new FormatException($"header has {header.Length} fields");
        if (!challenge && text.Length < 10) throw new FormatException("a text shorter than 10 characters places nothing");
        return new ParsedLayout
        {
            background = header[0],
            setting = challenge ? JsonDocument.Parse(header[1]).RootElement : null,
            objects = parts.Skip(1).Select(ParsedObject.parse).ToList(),
        };
    }
}

public sealed class ParsedObject
{
    public required int templateIndex;
    public required decimal x;
    public required decimal y;
    public required decimal z;
    public required JsonElement json;

    public static ParsedObject parse(string part)
    {
        // The split knows no escape, so a '|' inside the JSON would raise the count above five and
        // throw. "5|7|-4|0|{}" gives templateIndex 5, x 7, y -4, z 0 and an empty object.
        string[] fields = part.Split('|');
        if (fields.Length != 5) throw new FormatException($"object part has {fields.Length} fields: {part}");
        return new ParsedObject
        {
            templateIndex = int.Parse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture),
            x = exactDecimal(fields[1]),
            y = exactDecimal(fields[2]),
            z = exactDecimal(fields[3]),
            json = JsonDocument.Parse(fields[4]).RootElement,
        };
    }

    /// <summary>
    /// Exponents, spaces and thousands separators throw: "-4.5" parses, "1e3" does not.
    /// </summary>
    private static decimal exactDecimal(string text) =>
        decimal.Parse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);

    public double number(string key) => json.GetProperty(key).GetDouble();

    public bool flag(string key) => json.GetProperty(key).GetBoolean();
}
