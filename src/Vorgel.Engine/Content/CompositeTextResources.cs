using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Content;

/// <summary>Asks each source in turn; the first that has the path answers.</summary>
public sealed class CompositeTextResources : ITextResources
{
    private readonly ITextResources[] _sources;

    public CompositeTextResources(params ITextResources[] sources) => _sources = sources;

    public string? Load(string path)
    {
        foreach (var source in _sources)
        {
            var text = source.Load(path);
            if (text != null) return text;
        }
        return null;
    }
}
