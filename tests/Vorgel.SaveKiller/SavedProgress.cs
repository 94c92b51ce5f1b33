using System.Globalization;
using Vorgel.Engine.Storage;

namespace Vorgel.SaveKiller;

/// <summary>The part of the save a Classic run moves forward: the level, the carried dollars and the dynamite stock.</summary>
public readonly record struct SavedProgress(int level, int dollars, int sticks)
{
    public const string LevelKey = "mode_0_current_level";
    public const string DollarKey = "mode_0_current_dollar";
    public const string SticksKey = "item_bomb_num";

    public static SavedProgress Read(IKeyValueStore store) =>
        new(store.GetInt(LevelKey, 1), store.GetInt(DollarKey, 0), store.GetInt(SticksKey, 2));

    /// <summary>Each save of the run moves this forward: a win raises the level, a purchase the stock.</summary>
    public bool IsAtLeast(SavedProgress other) => level > other.level || (level == other.level && sticks >= other.sticks);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{level} {dollars} {sticks}");

    public static SavedProgress Parse(string line)
    {
        var p = line.Split(' ');
        return new SavedProgress(int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture), int.Parse(p[2], CultureInfo.InvariantCulture));
    }
}
