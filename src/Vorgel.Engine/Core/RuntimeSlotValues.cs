namespace Vorgel.Engine;

/// <summary>The values of the <see cref="RuntimeSlot{T}"/>s one runtime has used, by slot number.</summary>
internal sealed class RuntimeSlotValues
{
    // One numbering for slots of every value type, so no two slots share a place.
    private static int _slotCount;

    private object?[] _values = new object?[64];

    public static int NewId() => Interlocked.Increment(ref _slotCount) - 1;

    public object? Get(int id) => id < _values.Length ? _values[id] : null;

    public void Set(int id, object value)
    {
        if (id >= _values.Length) Array.Resize(ref _values, Math.Max(id + 1, _values.Length * 2));
        _values[id] = value;
    }
}
