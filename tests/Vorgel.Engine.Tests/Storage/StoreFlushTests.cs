/*
 * Checks when JsonFileKeyValueStore writes to disk. Setters and deletes only mark the store dirty;
 * Flush does the writing, through a .tmp file next to the real one, and clears the mark if it
 * succeeds. The tests follow WriteCount, IsDirty and the files through repeated, failed and
 * interrupted writes.
 */
using Vorgel.Engine.Devices;
using Vorgel.Engine.Storage;
using Vorgel.Engine.Tests.Support;

namespace Vorgel.Engine.Tests.Storage;

public class StoreFlushTests
{
    [Fact]
    public void Flush_writes_only_when_something_changed()
    {
        using var dir = new TempFolder();
        var s = new JsonFileKeyValueStore(dir.Path, new MemoryLogSink());
        // The steps share one store and writesAfter is a running total, so their order matters.
        // The "same float" step flushes once itself; setting 0.5 again leaves nothing for the
        // loop's flush, and the total rises only from 2 to 3.
        var steps = new (string what, Action act, int writesAfter)[]
        {
            ("nothing yet", () => { }, 0),
            ("first value", () => s.SetInt("a", 1), 1),
            ("flush again", () => { }, 1),
            ("same value again", () => s.SetInt("a", 1), 1),
            ("delete an absent key", () => s.DeleteKey("zzz"), 1),
            ("new value", () => s.SetInt("a", 2), 2),
            ("same float", () => { s.SetFloat("f", 0.5f); s.Flush(); s.SetFloat("f", 0.5f); }, 3),
            ("delete a present key", () => s.DeleteKey("a"), 4),
            ("delete all", () => s.DeleteAll(), 5),
            ("delete all of nothing", () => s.DeleteAll(), 5),
        };
        foreach (var (what, act, writesAfter) in steps)
        {
            act();
            s.Flush();
            Assert.True(writesAfter == s.WriteCount, $"{what}: {s.WriteCount} writes, expected {writesAfter}");
            Assert.False(s.IsDirty, what);
        }
        // No temporary file may remain after successful writes.
        Assert.False(File.Exists(s.FilePath + ".tmp"));
    }

    [Fact]
    public void A_fresh_folder_reads_defaults_and_creates_no_file_until_written()
    {
        using var dir = new TempFolder();
        string folder = Path.Combine(dir.Path, "not", "yet");
        var s = new JsonFileKeyValueStore(folder, new MemoryLogSink());
        // Nothing has been set, so this flush must not create a file.
        s.Flush();
        Assert.Equal(10, s.GetInt("ruby_total", 10));
        Assert.False(File.Exists(s.FilePath));
    }

    [Fact]
    public void A_left_over_temporary_file_is_ignored()
    {
        using var dir = new TempFolder();
        var s = new JsonFileKeyValueStore(dir.Path, new MemoryLogSink());
        s.SetInt("a", 1);
        s.Flush();
        // Imitates a writer stopped halfway: the real file is whole and the temporary one is cut
        // off.
        File.WriteAllText(s.FilePath + ".tmp", "{\"a\":{\"int\":");

        var log = new MemoryLogSink();
        var reloaded = new JsonFileKeyValueStore(dir.Path, log);
        Assert.Equal(1, reloaded.GetInt("a"));
        Assert.Empty(log.Lines);
        // Loading also removes the leftover, without logging it.
        Assert.False(File.Exists(s.FilePath + ".tmp"));
    }

    [Fact]
    public void A_failed_write_logs_once_and_is_tried_again()
    {
        using var dir = new TempFolder();
        var log = new MemoryLogSink();
        var s = new JsonFileKeyValueStore(dir.Path, log);
        s.SetInt("a", 1);
        Directory.CreateDirectory(s.FilePath + ".tmp"); // the temporary file cannot be created
        s.Flush();
        // The second attempt fails in the same way but must not log again, so a flush repeated
        // during a lasting failure does not flood the log.
        s.Flush();
        Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, log.Lines[0].Level);
        // Staying dirty keeps the change waiting for a later flush.
        Assert.True(s.IsDirty);

        Directory.Delete(s.FilePath + ".tmp");
        // With the obstacle gone, the same pending value is written without being set again.
        s.Flush();
        Assert.False(s.IsDirty);
        Assert.Equal(1, new JsonFileKeyValueStore(dir.Path, log).GetInt("a"));
    }
}
