using System.Reflection;
using System.Text;
using Vorgel.Shared.Economy;

namespace Vorgel.Shared.Layouts;

/// <summary>
/// The layouts the game ships, by resource path ("classic/12", "challenge/7"), and the Classic target list
/// ("classic/vorgel_classic_target"), made from the formula. An absent path reads as null.
/// </summary>
public static class StageResources
{
    public const string CLASSIC_TARGET_PATH = "classic/vorgel_classic_target";

    private static readonly Assembly Shipped = typeof(StageResources).Assembly;
    private static readonly Lazy<Dictionary<string, string>> ManifestNames = new(() =>
        Shipped.GetManifestResourceNames().ToDictionary(n => n.Replace('\\', '/'), n => n, StringComparer.Ordinal));
    private static readonly Lazy<int> ChallengeCount = new(() => countNumbered("challenge/"));
    private static readonly Lazy<int> ClassicCount = new(() => countNumbered("classic/"));

    /// <summary>Every shipped layout path.</summary>
    public static IEnumerable<string> layoutPaths => ManifestNames.Value.Keys;

    /// <summary>Challenge stages 1 to this number exist.</summary>
    public static int challengeStageCount => ChallengeCount.Value;

    public static int classicLayoutCount => ClassicCount.Value;

    public static string? load(string path)
    {
        path = path.Replace('\\', '/');
        if (path == CLASSIC_TARGET_PATH) return ClassicTargets.json();
        if (!ManifestNames.Value.TryGetValue(path, out var name)) return null;
        using var stream = Shipped.GetManifestResourceStream(name);
        return stream == null ? null : readText(stream);
    }

    /// <summary>
    /// A shipped layout as UTF-8 bytes (a byte order mark dropped), for readers that work on the bytes in place
    /// rather than on a string of them. An absent path reads as null.
    /// </summary>
    public static ReadOnlyMemory<byte>? loadUtf8(string path)
    {
        path = path.Replace('\\', '/');
        if (path == CLASSIC_TARGET_PATH) return Encoding.UTF8.GetBytes(ClassicTargets.json());
        if (!ManifestNames.Value.TryGetValue(path, out var name)) return null;
        using var stream = Shipped.GetManifestResourceStream(name);
        if (stream == null) return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        if (hasWideMark(bytes)) return Encoding.UTF8.GetBytes(readWithReader(new MemoryStream(bytes, writable: false)));
        return bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsMemory(Encoding.UTF8.Preamble.Length) : bytes;
    }

    /// <summary>
    /// The stream's text as UTF-8, a byte order mark honoured. A resource stream knows its length, so the bytes are
    /// decoded in one go: reading through a StreamReader allocated almost three times the text, which the server
    /// pays for every stage when it checks the ghost replays at its first start.
    /// </summary>
    public static string readText(Stream stream)
    {
        if (!stream.CanSeek || stream.Length - stream.Position > int.MaxValue) return readWithReader(stream);
        // A plain array, not a pooled one: the pool would keep the largest one read for the rest of the process.
        var bytes = new byte[stream.Length - stream.Position];
        stream.ReadExactly(bytes);
        ReadOnlySpan<byte> text = bytes;
        if (hasWideMark(text)) return readWithReader(new MemoryStream(bytes, writable: false));
        if (text.StartsWith(Encoding.UTF8.Preamble)) text = text[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(text);
    }

    /// <summary>A UTF-16 or UTF-32 byte order mark: such a text is left to the reader, which knows them all.</summary>
    private static bool hasWideMark(ReadOnlySpan<byte> text) =>
        text.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]) || text.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]) || text.StartsWith((ReadOnlySpan<byte>)[0, 0, 0xFE, 0xFF]);

    private static string readWithReader(Stream stream)
    {
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    public static string challengePath(int stage) => "challenge/" + stage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static int countNumbered(string prefix)
    {
        int n = 0;
        while (ManifestNames.Value.ContainsKey(prefix + (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))) n++;
        return n;
    }
}
