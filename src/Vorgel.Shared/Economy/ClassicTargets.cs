using System.Globalization;
using System.Text;

namespace Vorgel.Shared.Economy;

/// <summary>
/// Classic money targets: the formula by level and the full list of 1001 entries (indices 0 to 1000) that the
/// game ships and the server hands out.
/// </summary>
public static class ClassicTargets
{
    public const int COUNT = 1001;

    private static readonly Lazy<int[]> Entries = new(() => Enumerable.Range(0, COUNT).Select(fromFormula).ToArray());

    /// <summary>
    /// Quadratic growth up to level 26, then 5135 more per level. 32-bit integer arithmetic throughout, as the
    /// shipped target list was made with it.
    /// </summary>
    public static int fromFormula(int level)
    {
        unchecked
        {
            int q = (level - 1) * (level - 2);
            return q < 650
                ? 270 * (q / 2) + 545 * level + 105
                : 270 * (17 * level - 125) + 545 * level + 105;
        }
    }

    /// <summary>Entry k is the formula's target of level k.</summary>
    public static IReadOnlyList<int> list => Entries.Value;

    /// <summary>The list as a JSON array of integers, no spaces.</summary>
    public static string json()
    {
        var text = new StringBuilder("[");
        foreach (int t in Entries.Value)
        {
            if (text.Length > 1) text.Append(',');
            text.Append(t.ToString(CultureInfo.InvariantCulture));
        }
        return text.Append(']').ToString();
    }
}
