/*
 * Keeps integers, floats and strings boxed in one dictionary, so a key has one value of one kind
 * and a later set of another kind replaces it. The typed setters go through one private Set, which
 * also counts writes; the getters test the stored type before they return it. Nothing outlives the
 * instance, so Flush has no work.
 */
using Vorgel.Engine.Storage;

namespace Vorgel.Game.Tests.Fixtures;

/// <summary>A store held in a dictionary; a read of an absent key or of a key of another kind gives the default.</summary>
internal sealed class FixtureKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> keys => _values.Keys;

    /// <summary>
    /// Counts each set, even one that stores the same value again; deletes do not count.
    /// </summary>
    public int writeCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public void Flush() { }

    private void Set(string key, object value)
    {
        _values[key] = value;
        writeCount++;
    }
}
