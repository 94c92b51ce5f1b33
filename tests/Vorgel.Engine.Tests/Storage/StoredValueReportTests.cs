/*
 * Checks what the store reports when a read cannot return the stored value as it is. A getter of
 * the wrong kind gives the caller's default, and GetCount turns a negative int into zero; both log
 * a line naming the key, once however often it is read. Neither kind of read alters what is
 * stored.
 */
using Vorgel.Engine.Devices;
using Vorgel.Engine.Storage;
using Vorgel.Engine.Tests.Support;

namespace Vorgel.Engine.Tests.Storage;

/// <summary>Values that read as something other than what is stored say so, once per key.</summary>
public class StoredValueReportTests
{
    [Fact]
    public void A_value_of_the_wrong_kind_reads_as_the_default_and_is_named_once()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(JsonFileKeyValueStore.DefaultFileName),
            "{\"ruby_total\":{\"string\":\"777\"},\"item_bomb_num\":{\"float\":3.5},\"max_level\":{\"int\":4}}");
        var log = new MemoryLogSink();
        var s = new JsonFileKeyValueStore(dir.Path, log);

        // Repeated reads show that the report is made once per key, not once per call.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(10, s.GetInt("ruby_total", 10));
            // The stored 3.5 is not cut to 3; a float under an int read gives the default.
            Assert.Equal(2, s.GetInt("item_bomb_num", 2));
            Assert.Equal(4, s.GetInt("max_level", 1));
        }

        // Assert.Collection requires exactly these two lines in this order, so the correctly typed
        // max_level must log nothing.
        Assert.Collection(log.Lines.Select(l => l.Message),
            m => Assert.Contains("'ruby_total' holds a string", m),
            m => Assert.Contains("'item_bomb_num' holds a float", m));
    }

    [Fact]
    public void Writing_the_key_again_ends_the_mismatch_without_a_new_line()
    {
        var log = new MemoryLogSink();
        var s = new MemoryKeyValueStore(log);
        s.SetFloat("k", 1.5f);
        // This read logs the one line expected at the end; the matching read after the int is set
        // adds none.
        Assert.Equal(0, s.GetInt("k"));
        s.SetInt("k", 3);
        Assert.Equal(3, s.GetInt("k"));
        Assert.Single(log.Lines);
    }

    [Theory]
    [InlineData(-500, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(0, 0)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_count_reads_negative_values_as_zero(int stored, int read)
    {
        var log = new MemoryLogSink();
        var s = new MemoryKeyValueStore(log);
        s.SetInt("ruby_total", stored);

        Assert.Equal(read, s.GetCount("ruby_total", 10));
        // The second read must give the same result without a second line.
        Assert.Equal(read, s.GetCount("ruby_total", 10));
        // The negative number is still stored; only GetCount raises it to zero.
        Assert.Equal(stored, s.GetInt("ruby_total"));
        Assert.Equal(stored < 0 ? 1 : 0, log.Lines.Count(l => l.Message.Contains("'ruby_total'")));
    }

    [Fact]
    public void A_count_that_is_absent_reads_its_default()
    {
        var s = new MemoryKeyValueStore(new MemoryLogSink());
        // Absence is not the same as zero: the caller's 10 comes back.
        Assert.Equal(10, s.GetCount("ruby_total", 10));
    }

    [Fact]
    public void Reading_a_negative_count_does_not_rewrite_the_file()
    {
        using var dir = new TempFolder();
        string path = dir.File(JsonFileKeyValueStore.DefaultFileName);
        File.WriteAllText(path, "{\"ruby_total\":{\"int\":-500}}");
        var s = new JsonFileKeyValueStore(dir.Path, new MemoryLogSink());

        Assert.Equal(0, s.GetCount("ruby_total", 10));
        s.Flush();
        // The zero exists only in the returned value, so the store stays clean and Flush has
        // nothing to write.
        Assert.Equal(0, s.WriteCount);
    }
}
