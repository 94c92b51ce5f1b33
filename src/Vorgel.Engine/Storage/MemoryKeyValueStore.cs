namespace Vorgel.Engine.Storage;

/// <summary>A store that lives in memory only; tests use it, and the file store keeps its values in one.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);

    /// <summary>Grows with every write that changed something; the file store flushes when it moved.</summary>
    public long ChangeCount { get; private set; }

    /// <summary>Grows with every Set, whether it changed the value or not.</summary>
    public long WriteCount { get; private set; }

    public int FlushCount { get; private set; }

    public int Count => _values.Count;

    public IReadOnlyDictionary<string, StoredValue> Entries => _values;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.StringValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value) => Set(key, StoredValue.Of(value));

    public void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        WriteCount++;
        if (_values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        _values[key] = value;
        ChangeCount++;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) ChangeCount++;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        ChangeCount++;
    }

    public void Flush() => FlushCount++;
}
