using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorgel.Desktop.Rendering;

/// <summary>
/// What a texture cache holds, by key, with the frame each entry was last drawn in and the bytes it takes.
/// It only keeps the books: whatever it drops it returns, for the cache to unload on the GL thread.
/// </summary>
internal sealed class TextureShelf<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, (TValue value, long bytes, long lastUse)> _entries = new();
    private readonly List<TValue> _dropped = new();
    private readonly List<TKey> _doomed = new();
    private long _frame;

    public int Count => _entries.Count;

    public long Bytes { get; private set; }

    public bool Contains(TKey key) => _entries.ContainsKey(key);

    /// <summary>The entry for <paramref name="key"/>, noted as drawn this frame.</summary>
    public bool TryUse(TKey key, out TValue value)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
        if (Unsafe.IsNullRef(ref entry))
        {
            value = default!;
            return false;
        }
        entry.lastUse = _frame;
        value = entry.value;
        return true;
    }

    /// <summary>Keeps a new entry as drawn this frame; a key already held keeps its entry and false comes back.</summary>
    public bool Add(TKey key, TValue value, long bytes)
    {
        if (!_entries.TryAdd(key, (value, bytes, _frame))) return false;
        Bytes += bytes;
        return true;
    }

    public void NextFrame() => _frame++;

    /// <summary>
    /// Past <paramref name="budgetBytes"/> or <paramref name="maxCount"/>, drops the entries drawn longest ago
    /// until both hold again, never one drawn this frame.
    /// </summary>
    public IReadOnlyList<TValue> DropOldest(long budgetBytes, int maxCount = int.MaxValue)
    {
        _dropped.Clear();
        if (Bytes <= budgetBytes && _entries.Count <= maxCount) return _dropped;
        foreach (var (key, (value, bytes, _)) in _entries.Where(kv => kv.Value.lastUse < _frame).OrderBy(kv => kv.Value.lastUse).ToList())
        {
            if (Bytes <= budgetBytes && _entries.Count <= maxCount) break;
            Drop(key, value, bytes);
        }
        return _dropped;
    }

    /// <summary>Drops every entry not drawn for more than <paramref name="frames"/> frames.</summary>
    public IReadOnlyList<TValue> DropUnusedFor(int frames) => DropUsedBefore(_frame - frames);

    /// <summary>Drops every entry not drawn this frame: what a scene that was left drew and the new one does not.</summary>
    public IReadOnlyList<TValue> DropAllButThisFrame() => DropUsedBefore(_frame);

    public IReadOnlyList<TValue> DropAll() => DropUsedBefore(long.MaxValue);

    private IReadOnlyList<TValue> DropUsedBefore(long frame)
    {
        _dropped.Clear();
        foreach (var (key, entry) in _entries)
            if (entry.lastUse < frame) _doomed.Add(key);
        foreach (var key in _doomed)
        {
            var (value, bytes, _) = _entries[key];
            Drop(key, value, bytes);
        }
        _doomed.Clear();
        return _dropped;
    }

    private void Drop(TKey key, TValue value, long bytes)
    {
        _entries.Remove(key);
        Bytes -= bytes;
        _dropped.Add(value);
    }
}
