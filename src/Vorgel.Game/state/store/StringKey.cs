using Vorgel.Engine;

namespace Vorgel.Game.State.Store;

/// <summary>A stored string with the default its readers agree on.</summary>
public sealed class StringKey(string name, string defaultValue)
{
    public string name { get; } = name;
    public string defaultValue { get; } = defaultValue;

    public string read() => PlayerPrefs.GetString(name, defaultValue);

    public void write(string value) => PlayerPrefs.SetString(name, value);

    public void delete() => PlayerPrefs.DeleteKey(name);
}
