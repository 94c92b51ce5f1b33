using System.Globalization;
using System.Text;

namespace Vorgel.Shared.Layouts;

/// <summary>
/// The text format of a stage layout: parts split at "@" (part 0 the header, each further part one object),
/// fields split at "|". Empty parts and fields still count, so the writer never doubles or trails a separator.
/// Numbers use "." whatever the machine's regional settings.
/// </summary>
public static class LayoutText
{
    public const char PART_SEPARATOR = '@';
    public const char FIELD_SEPARATOR = '|';

    /// <summary>Below this length a Classic layout is only a background name.</summary>
    public const int BACKGROUND_ONLY_LENGTH = 10;

    public static string[] parts(string text) => text.Split(PART_SEPARATOR);

    public static string[] fields(string part) => part.Split(FIELD_SEPARATOR);

    /// <summary>A Classic header: a text shorter than 10 characters is only a background name.</summary>
    public static string classicBackground(string text, string[] parts) =>
        isBackgroundOnly(text) ? parts[0] : fields(parts[0])[0];

    /// <summary>A Classic layout this short names its background and places nothing.</summary>
    public static bool isBackgroundOnly(string text) => text.Length < BACKGROUND_ONLY_LENGTH;

    /// <summary>A Challenge header: background name and the settings JSON, both required.</summary>
    public static (string background, string settingJson) challengeHeader(string[] parts)
    {
        var header = fields(parts[0]);
        if (header.Length < 2) throw new LayoutFormatException($"header has {header.Length} fields, needs 2");
        return (header[0], header[1]);
    }

    /// <summary>Reads object part <paramref name="partIndex"/> against a list of <paramref name="templateCount"/> templates.</summary>
    public static LayoutPlacement placement(string[] parts, int partIndex, int templateCount) => placement(parts[partIndex], partIndex, templateCount);

    /// <summary>Every object part of a layout, in order.</summary>
    public static IReadOnlyList<LayoutPlacement> placements(string text, int templateCount)
    {
        // Parts and fields are read in place: a stage has hundreds of parts and only the JSON is kept as a string.
        var list = new List<LayoutPlacement>(text.AsSpan().Count(PART_SEPARATOR));
        int index = 0;
        foreach (var part in text.AsSpan().Split(PART_SEPARATOR))
        {
            if (index > 0) list.Add(placement(text.AsSpan(part), index, templateCount));
            index++;
        }
        return list;
    }

    private static LayoutPlacement placement(ReadOnlySpan<char> part, int partIndex, int templateCount)
    {
        Span<Range> f = stackalloc Range[OBJECT_FIELD_RANGES];
        int count = objectFields(part, f, FIELD_SEPARATOR, partIndex);
        if (!int.TryParse(part[f[0]], NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
            throw new LayoutFormatException($"part {partIndex} field 0: template index '{part[f[0]]}' is not a number");
        if (index < 0 || index >= templateCount) throw new LayoutFormatException($"part {partIndex} field 0: no template {index}");
        return new LayoutPlacement(index, number(part[f[1]], 1, partIndex), number(part[f[2]], 2, partIndex), number(part[f[3]], 3, partIndex),
            count > 4 ? part[f[4]].ToString() : null);
    }

    /// <summary>Ranges an object part is cut into: with six, the fifth holds exactly field 4 (the JSON), whatever follows it.</summary>
    public const int OBJECT_FIELD_RANGES = 6;

    /// <summary>
    /// Cuts an object part, as text or as UTF-8 bytes, into its fields (<see cref="OBJECT_FIELD_RANGES"/> ranges at
    /// most); returns how many it has, and refuses a part without the four every object needs.
    /// </summary>
    public static int objectFields<T>(ReadOnlySpan<T> part, Span<Range> fields, T separator, int partIndex) where T : IEquatable<T>
    {
        // As MemoryExtensions.Split into ranges, which takes only text: the last range holds the rest.
        int count = 0, start = 0;
        while (count < fields.Length - 1)
        {
            int bar = part[start..].IndexOf(separator);
            if (bar < 0) break;
            fields[count++] = start..(start + bar);
            start += bar + 1;
        }
        fields[count++] = start..part.Length;
        if (count < 4) throw new LayoutFormatException($"part {partIndex} has {count} fields, needs at least 4");
        return count;
    }

    public static string classic(string background, IEnumerable<LayoutPlacement> objects) =>
        write(background, objects);

    public static string challenge(string background, string settingJson, IEnumerable<LayoutPlacement> objects) =>
        write(background + FIELD_SEPARATOR + settingJson, objects);

    /// <summary>One object part: index, x, y, z and the JSON when there is one.</summary>
    public static string objectPart(LayoutPlacement o)
    {
        var text = new StringBuilder()
            .Append(o.templateIndex.ToString(CultureInfo.InvariantCulture)).Append(FIELD_SEPARATOR)
            .Append(number(o.x)).Append(FIELD_SEPARATOR)
            .Append(number(o.y)).Append(FIELD_SEPARATOR)
            .Append(number(o.z));
        if (o.json != null) text.Append(FIELD_SEPARATOR).Append(o.json);
        return text.ToString();
    }

    /// <summary>Shortest exact decimal text: "1.5", "-3.25", "0" (never "-0").</summary>
    public static string number(decimal value) =>
        value == 0 ? "0" : value.ToString("0.############", CultureInfo.InvariantCulture);

    private static string write(string header, IEnumerable<LayoutPlacement> objects)
    {
        var text = new StringBuilder(header);
        foreach (var o in objects) text.Append(PART_SEPARATOR).Append(objectPart(o));
        return text.ToString();
    }

    private static decimal number(ReadOnlySpan<char> text, int field, int partIndex)
    {
        if (!decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out decimal value))
            throw new LayoutFormatException($"part {partIndex} field {field}: '{text}' is not a number");
        return value;
    }
}
