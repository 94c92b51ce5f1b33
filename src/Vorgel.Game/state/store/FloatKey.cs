using Vorgel.Engine;

namespace Vorgel.Game.State.Store;

/// <summary>A stored 32-bit float with the default its readers agree on.</summary>
public sealed class FloatKey(string name, float defaultValue)
{
    public string name { get; } = name;
    public float defaultValue { get; } = defaultValue;

    public float read() => PlayerPrefs.GetFloat(name, defaultValue);

    public void write(float value) => PlayerPrefs.SetFloat(name, value);
}
