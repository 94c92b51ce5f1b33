namespace Vorgel.StoreKiller;

/// <summary>Key names and values of a burst, shared with the test that checks the file.</summary>
public static class BurstKeys
{
    public static string Int(int i) => "i" + i;
    public static string Float(int i) => "f" + i;
    public static string String(int i) => "s" + i;
    public static string StringPadding => new('x', 40);

    /// <summary>A float that is not a whole number and differs for every burst.</summary>
    public static float FloatFor(int burst) => burst + 0.1f;
}
