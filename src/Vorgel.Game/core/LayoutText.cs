using System.Globalization;
using System.Numerics;

namespace Vorgel.Game.Core;

/// <summary>
/// The text format of a stage layout: parts split at "@" (part 0 the header, each further part one object),
/// fields split at "|". Empty parts and fields still count. Numbers use "." whatever the device's settings.
/// </summary>
public static class LayoutText
{
    public const char PART_SEPARATOR = '@';
    public const char FIELD_SEPARATOR = '|';

    public static string[] parts(string text) => text.Split(PART_SEPARATOR);

    public static string[] fields(string part) => part.Split(FIELD_SEPARATOR);

    /// <summary>A Classic header: a text shorter than 10 characters is only a background name.</summary>
    public static string classicBackground(string text, string[] parts) =>
        isBackgroundOnly(text) ? parts[0] : fields(parts[0])[0];

    /// <summary>A Classic layout this short names its background and places nothing.</summary>
    public static bool isBackgroundOnly(string text) => text.Length < 10;

    /// <summary>Reads object part <paramref name="partIndex"/> against a list of <paramref name="templateCount"/> templates.</summary>
    public static LayoutPlacement placement(string[] parts, int partIndex, int templateCount)
    {
        var f = fields(parts[partIndex]);
        if (f.Length < 4) throw new LayoutFormatException($"part {partIndex} has {f.Length} fields, needs at least 4");
        if (!int.TryParse(f[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
            throw new LayoutFormatException($"part {partIndex} field 0: template index '{f[0]}' is not a number");
        if (index < 0 || index >= templateCount) throw new LayoutFormatException($"part {partIndex} field 0: no template {index}");
        var position = new Vector3(number(f, 1, partIndex), number(f, 2, partIndex), number(f, 3, partIndex));
        return new LayoutPlacement(index, position, f.Length > 4 ? f[4] : null);
    }

    // Exact decimals first, then 32-bit floats, as the layouts were authored.
    private static float number(string[] f, int field, int partIndex)
    {
        if (!decimal.TryParse(f[field], NumberStyles.Float, CultureInfo.InvariantCulture, out decimal value))
            throw new LayoutFormatException($"part {partIndex} field {field}: '{f[field]}' is not a number");
        return (float)value;
    }
}
