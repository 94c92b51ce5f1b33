/*
 * Checks that a stored value keeps its kind (int, float or string) and is not converted when read
 * as another. Fill and AssertKinds work on IKeyValueStore, so the memory store and the file store
 * face the same expectations, the latter after a reload. The remaining tests cover replacing a
 * value with another kind and deleting across reloads.
 */
using Vorgel.Engine.Devices;
using Vorgel.Engine.Storage;
using Vorgel.Engine.Tests.Support;

namespace Vorgel.Engine.Tests.Storage;

public class StoreKindTests
{
    /// <summary>
    /// Chosen for what text formats tend to lose: shortest digits, extremes, the sign of zero, and
    /// NaN and the infinities, which JSON numbers cannot express. 16777217 is 2^24 + 1, which a
    /// float already rounds to 16777216.
    /// </summary>
    private static readonly float[] TrickyFloats =
        { 0.1f, 1f / 3f, float.Epsilon, float.MaxValue, float.MinValue, -0f, 16777217f, float.NaN, float.PositiveInfinity, float.NegativeInfinity };

    private static void Fill(IKeyValueStore s)
    {
        s.SetInt("int", -2147483648);
        s.SetFloat("float", 0.25f);
        // Looks like a number on purpose: reading it as an int must still give the default.
        s.SetString("string", "5");
        for (int i = 0; i < TrickyFloats.Length; i++) s.SetFloat("f" + i, TrickyFloats[i]);
        // The key needs escaping too, not only the value.
        s.SetString("text \"quoted\"\n", "Grüße, 你好, مرحبا \u0001 \\");
    }

    /// <summary>Every kind reads back as itself; any other kind sees the caller's default.</summary>
    private static void AssertKinds(IKeyValueStore s)
    {
        // The defaults 7, 9 and "d" differ from the stored values, so a result shows which of the
        // two was returned.
        Assert.Equal(-2147483648, s.GetInt("int", 7));
        Assert.Equal(9f, s.GetFloat("int", 9f));
        Assert.Equal("d", s.GetString("int", "d"));

        Assert.Equal(0.25f, s.GetFloat("float", 9f));
        Assert.Equal(7, s.GetInt("float", 7));
        Assert.Equal("d", s.GetString("float", "d"));

        Assert.Equal("5", s.GetString("string", "d"));
        Assert.Equal(7, s.GetInt("string", 7));
        Assert.Equal(9f, s.GetFloat("string", 9f));

        Assert.Equal(7, s.GetInt("absent", 7));
        Assert.False(s.HasKey("absent"));
        Assert.True(s.HasKey("string"));

        for (int i = 0; i < TrickyFloats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(TrickyFloats[i]), BitConverter.SingleToInt32Bits(s.GetFloat("f" + i, 123f)));
        Assert.Equal("Grüße, 你好, مرحبا \u0001 \\", s.GetString("text \"quoted\"\n"));
    }

    [Fact]
    public void Memory_store_keeps_kinds()
    {
        var s = new MemoryKeyValueStore();
        Fill(s);
        AssertKinds(s);
    }

    [Fact]
    public void File_store_keeps_kinds_and_exact_floats_across_a_reload()
    {
        using var dir = new TempFolder();
        var log = new MemoryLogSink();
        var first = new JsonFileKeyValueStore(dir.Path, log);
        Fill(first);
        first.Flush();

        // A new instance has only the file to go by, so this covers writing as well as reading.
        var second = new JsonFileKeyValueStore(dir.Path, log);
        Assert.Empty(log.Lines);
        AssertKinds(second);
    }

    [Fact]
    public void A_write_of_another_kind_replaces_the_value()
    {
        var s = new MemoryKeyValueStore();
        s.SetInt("k", 3);
        s.SetString("k", "x");
        // A key holds one value of one kind; the int is gone, and without a given default the read
        // yields 0.
        Assert.Equal(0, s.GetInt("k"));
        Assert.Equal("x", s.GetString("k"));
    }

    [Fact]
    public void Delete_one_key_and_delete_all_survive_a_reload()
    {
        using var dir = new TempFolder();
        var log = new MemoryLogSink();
        var s = new JsonFileKeyValueStore(dir.Path, log);
        s.SetInt("a", 1);
        s.SetInt("b", 2);
        s.Flush();
        // The flush before this has already saved both keys, so the deletion must reach the file
        // by a write of its own.
        s.DeleteKey("a");
        s.Flush();
        var reloaded = new JsonFileKeyValueStore(dir.Path, log);
        Assert.False(reloaded.HasKey("a"));
        Assert.Equal(2, reloaded.GetInt("b"));

        reloaded.DeleteAll();
        reloaded.Flush();
        Assert.Empty(new JsonFileKeyValueStore(dir.Path, log).Entries);
    }
}
