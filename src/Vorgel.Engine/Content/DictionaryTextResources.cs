/*
 * Stores texts under normalised paths, so "classic\1" and "classic/1" name one entry. Reads end in
 * Load, which gives null for an unknown path.
 */
using System.Collections;
using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Content;

/// <summary>Texts held in memory; tests fill it with a collection initializer: <c>{ ["classic/1"] = "..." }</c>.</summary>
public sealed class DictionaryTextResources : ITextResources, IEnumerable<KeyValuePair<string, string>>
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    public string? this[string path]
    {
        get => Load(path);
        set
        {
            // Assigning null deletes the entry, so no stored text is null.
            if (value == null) _texts.Remove(ResourcePath.Normalize(path));
            else _texts[ResourcePath.Normalize(path)] = value;
        }
    }

    /// <summary>
    /// Goes through the indexer, so a repeated path in a collection initializer overwrites the
    /// earlier text instead of throwing.
    /// </summary>
    public void Add(string path, string text) => this[path] = text;

    public bool Remove(string path) => _texts.Remove(ResourcePath.Normalize(path));

    public string? Load(string path) => _texts.GetValueOrDefault(ResourcePath.Normalize(path));

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => _texts.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
