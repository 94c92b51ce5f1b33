/*
 * Maps sprite names to a size and pivot. Adding, removing and looking up all normalise the name
 * first, so "ui\icon" and "/ui/icon" reach the same entry, while the ordinal comparer keeps "Icon"
 * and "icon" apart.
 */
using System.Numerics;
using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Content;

/// <summary>Sprite names with their sizes, held in memory; the pivot defaults to the centre.</summary>
public sealed class DictionarySpriteCatalog : ISpriteCatalog
{
    public static readonly Vector2 CentrePivot = new(0.5f, 0.5f);

    private readonly Dictionary<string, (Vector2 size, Vector2 pivot)> _sprites = new(StringComparer.Ordinal);

    /// <summary>
    /// Adding a name again replaces its size and pivot instead of throwing.
    /// </summary>
    public void Add(string name, Vector2 size, Vector2? pivot = null) =>
        _sprites[ResourcePath.Normalize(name)] = (size, pivot ?? CentrePivot);

    public bool Remove(string name) => _sprites.Remove(ResourcePath.Normalize(name));

    public int Count => _sprites.Count;

    public bool TryGet(string name, out Vector2 size, out Vector2 pivot)
    {
        if (_sprites.TryGetValue(ResourcePath.Normalize(name), out var s))
        {
            size = s.size;
            pivot = s.pivot;
            return true;
        }
        size = default;
        pivot = default;
        return false;
    }
}
