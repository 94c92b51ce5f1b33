using System.Reflection;
using System.Text;
using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Content;

/// <summary>
/// Texts embedded in an assembly, found by their logical name ("classic/12"). A build on Windows writes the
/// folder separator as '\', so names are matched with '/' either way.
/// </summary>
public sealed class EmbeddedTextResources : ITextResources
{
    private readonly Assembly _assembly;
    private readonly Dictionary<string, string> _manifestNames = new(StringComparer.Ordinal);

    public EmbeddedTextResources(Assembly assembly)
    {
        _assembly = assembly;
        foreach (var name in assembly.GetManifestResourceNames())
            _manifestNames.TryAdd(ResourcePath.Normalize(name), name);
    }

    public IEnumerable<string> Paths => _manifestNames.Keys;

    public string? Load(string path)
    {
        if (!_manifestNames.TryGetValue(ResourcePath.Normalize(path), out var name)) return null;
        using var stream = _assembly.GetManifestResourceStream(name);
        if (stream == null) return null;
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
