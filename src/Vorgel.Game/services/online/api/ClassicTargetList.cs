namespace Vorgel.Game.Services.Online.Api;

/// <summary>
/// Money targets of Classic levels 0 to 1000, built from a JSON array of the first n targets. Only an array of 1
/// to 1001 positive integers is a target list; any other text is refused whole.
/// </summary>
public static class ClassicTargetList
{
    public const int COUNT = Shared.Economy.ClassicTargets.COUNT;

    /// <summary>The targets the text gives, or null when it is not a target list.</summary>
    public static int[]? readValues(string? text)
    {
        var root = JsonTree.parse(text);
        if (root is not System.Text.Json.Nodes.JsonArray array || array.Count is < 1 or > COUNT) return null;
        var values = new int[array.Count];
        for (int i = 0; i < values.Length; i++)
        {
            if (array[i]?.GetValueKind() != System.Text.Json.JsonValueKind.Number) return null;
            int? v = array[i].asInt();
            if (v is not > 0) return null;
            values[i] = v.Value;
        }
        return values;
    }

    /// <summary>All 1001 entries: the given ones, then each further entry 4000 to 5999 above the one before.</summary>
    public static int[] build(int[] values)
    {
        var list = new int[COUNT];
        int n = Math.Min(values.Length, COUNT);
        Array.Copy(values, list, n);
        for (int k = n; k < COUNT; k++) list[k] = list[k - 1] + Engine.Rand.Range(4000, 6000);
        return list;
    }
}
