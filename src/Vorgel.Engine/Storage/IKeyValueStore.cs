namespace Vorgel.Engine.Storage;

/// <summary>The device's key-value store. Reads of an absent key (or a key of another kind) give the caller's default.</summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);
    /// <summary>Reads a count that cannot be negative: a negative stored value reads as 0, reported once per key.</summary>
    int GetCount(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes pending changes to durable storage, if any.</summary>
    void Flush();
}
