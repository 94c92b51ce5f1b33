using Vorgel.Engine;

namespace Vorgel.Game.State.Store;

/// <summary>A stored 32-bit integer with the default its readers agree on.</summary>
public sealed class IntKey(string name, int defaultValue)
{
    public string name { get; } = name;
    public int defaultValue { get; } = defaultValue;

    /// <summary>A count no rule lets go below zero (rubies, charges, cups): a negative stored value reads as 0.</summary>
    public bool nonNegative { get; init; }

    public int read() => nonNegative ? PlayerPrefs.GetCount(name, defaultValue) : PlayerPrefs.GetInt(name, defaultValue);

    public void write(int value) => PlayerPrefs.SetInt(name, value);

    public void delete() => PlayerPrefs.DeleteKey(name);

    /// <summary>Yes/no values count as set only when the stored integer is exactly 1.</summary>
    public bool readFlag() => read() == 1;

    public void writeFlag(bool value) => write(value ? 1 : 0);
}
