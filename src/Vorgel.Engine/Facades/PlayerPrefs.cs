namespace Vorgel.Engine;

/// <summary>The device's key-value store of the running game.</summary>
public static class PlayerPrefs
{
    private static Storage.IKeyValueStore Store => GameRuntime.Current.devices.store;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    /// <summary>A count that cannot be negative: a negative stored value reads as 0 and is reported once.</summary>
    public static int GetCount(string key, int defaultValue = 0) => Store.GetCount(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Flush();
}
