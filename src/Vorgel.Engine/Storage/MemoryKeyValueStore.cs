using Vorgel.Engine.Devices;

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

    private readonly ILogSink? _log;
    // Keys already reported as read differently from what they hold; a write of the key clears its mark.
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <param name="log">Where reads that do not see the stored value are reported; none for a silent store.</param>
    public MemoryKeyValueStore(ILogSink? log = null) => _log = log;

    public int GetInt(string key, int defaultValue = 0) =>
        Find(key, StoredKind.Int, out var v) ? v.IntValue : defaultValue;

    public int GetCount(string key, int defaultValue = 0)
    {
        int value = GetInt(key, defaultValue);
        if (value >= 0) return value;
        ReportOnce(key, $"stored key '{key}' holds {value}, which cannot be negative; read as 0");
        return 0;
    }

    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(key, StoredKind.Float, out var v) ? v.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Find(key, StoredKind.String, out var v) ? v.StringValue : defaultValue;

    private bool Find(string key, StoredKind kind, out StoredValue value)
    {
        if (!_values.TryGetValue(key, out value)) return false;
        if (value.Kind == kind) return true;
        ReportOnce(key, $"stored key '{key}' holds {Name(value.Kind)} where {Name(kind)} is read; read as the default");
        return false;
    }

    private void ReportOnce(string key, string message)
    {
        if (_log != null && _reported.Add(key)) _log.Write(LogLevel.Warning, message);
    }

    private static string Name(StoredKind kind) => kind switch
    {
        StoredKind.Int => "an int",
        StoredKind.Float => "a float",
        _ => "a string",
    };

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value) => Set(key, StoredValue.Of(value));

    public void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        WriteCount++;
        _reported.Remove(key);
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
