/*
 * Checks how JsonFileKeyValueStore loads a damaged file. The constructor does the reading, so each
 * test writes raw text into a fresh folder, constructs the store, and looks at its entries, its
 * log and the files left behind. Whatever can be read is kept, the damaged content is preserved
 * under a numbered .corrupt name, and one log line reports it.
 */
using System.Text;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Storage;
using Vorgel.Engine.Tests.Support;

namespace Vorgel.Engine.Tests.Storage;

public class DamagedStoreFileTests
{
    public static TheoryData<string, string> UnreadableFiles => new()
    {
        { "empty", "" },
        { "not an object", "[1, 2]" },
        { "binary junk", "\u0000\u00ff\u0013garbage" },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_with_nothing_readable_is_set_aside_and_the_store_starts_from_defaults(string what, string content)
    {
        using var dir = new TempFolder();
        string path = dir.File(JsonFileKeyValueStore.DefaultFileName);
        File.WriteAllText(path, content);

        var log = new MemoryLogSink();
        var s = new JsonFileKeyValueStore(dir.Path, log);

        // The row's label serves only as the failure message.
        Assert.True(s.Entries.Count == 0, what);
        Assert.Equal(10, s.GetInt("a", 10));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("prefs.json.corrupt-1", line.Message);
        // The kept file holds the damaged text unchanged, so nothing is lost by starting over.
        Assert.Equal(content, File.ReadAllText(path + ".corrupt-1"));

        // The store must stay usable after setting a file aside: the new value is saved under the
        // normal name and read by a second store.
        s.SetInt("a", 3);
        s.Flush();
        Assert.Equal(3, new JsonFileKeyValueStore(dir.Path, log).GetInt("a"));
        // The second store shares this log, so a count still at one shows that the rewritten file
        // loaded without complaint.
        Assert.Single(log.Lines);
    }

    /// <summary>A good key before and after the bad one: both must survive it.</summary>
    public static TheoryData<string, string, string> OneBadValue => new()
    {
        { "bare number", "ruby_total", "777" },
        { "int beyond 32 bits", "ruby_total", "{\"int\":4294967296}" },
        { "fraction for an int", "ruby_total", "{\"int\":1.5}" },
        { "two kinds", "ruby_total", "{\"int\":1,\"float\":2}" },
        { "unknown kind", "ruby_total", "{\"bool\":true}" },
        { "empty object", "ruby_total", "{}" },
        { "array", "ruby_total", "[1]" },
        { "string for a float", "ruby_total", "{\"float\":\"many\"}" },
    };

    [Theory]
    [MemberData(nameof(OneBadValue))]
    public void One_unreadable_value_is_dropped_alone_and_named_once(string what, string key, string badValue)
    {
        using var dir = new TempFolder();
        string path = dir.File(JsonFileKeyValueStore.DefaultFileName);
        // The bad value goes in unquoted so it can be any JSON token. The first row gives
        // {"max_level":{"int":12},"ruby_total":777,"high_score":{"int":4500}}.
        string content = $"{{\"max_level\":{{\"int\":12}},\"{key}\":{badValue},\"high_score\":{{\"int\":4500}}}}";
        File.WriteAllText(path, content);

        var log = new MemoryLogSink();
        var s = new JsonFileKeyValueStore(dir.Path, log);

        Assert.True((12, 4500) == (s.GetInt("max_level"), s.GetInt("high_score")), what);
        // The key is absent altogether, not present with a zero, so callers get their own default.
        Assert.False(s.HasKey(key));
        var line = Assert.Single(log.Lines);
        Assert.Contains($"'{key}'", line.Message);
        Assert.Contains("prefs.json.corrupt-1", line.Message);
        // With some values readable, the damaged content is copied and the original stays in
        // place; a file with nothing readable is moved away instead.
        Assert.Equal(content, File.ReadAllText(path + ".corrupt-1"));
        // Nothing changed yet, so the file itself stays as it was until the game writes.
        s.Flush();
        Assert.Equal(content, File.ReadAllText(path));
    }

    [Fact]
    public void A_file_cut_short_keeps_every_key_read_before_the_cut()
    {
        using var dir = new TempFolder();
        // The text ends inside the value of c, after a and b are complete. Those two load, and the
        // log names the key that was being read.
        File.WriteAllText(dir.File(JsonFileKeyValueStore.DefaultFileName), "{\"a\":{\"int\":1},\"b\":{\"string\":\"x\"},\"c\":{\"str");

        var log = new MemoryLogSink();
        var s = new JsonFileKeyValueStore(dir.Path, log);

        Assert.Equal((1, "x"), (s.GetInt("a"), s.GetString("b")));
        Assert.Equal(2, s.Entries.Count);
        Assert.Contains("'c'", Assert.Single(log.Lines).Message);
    }

    [Fact]
    public void A_byte_order_mark_is_accepted()
    {
        using var dir = new TempFolder();
        // File.WriteAllText adds no byte order mark by default, so an encoding that emits one is
        // passed in.
        var bom = new UTF8Encoding(encoderShouldEmitUTF8Identifier: true);
        File.WriteAllText(dir.File(JsonFileKeyValueStore.DefaultFileName), "{\"ruby_total\":{\"int\":777}}", bom);

        var log = new MemoryLogSink();
        var s = new JsonFileKeyValueStore(dir.Path, log);

        Assert.Equal(777, s.GetInt("ruby_total", 10));
        Assert.Empty(log.Lines);
        // Neither a log line nor a kept copy may appear: the mark does not count as damage.
        Assert.False(File.Exists(dir.File("prefs.json.corrupt-1")));
    }

    [Fact]
    public void A_second_damaged_file_does_not_overwrite_the_first_one_kept()
    {
        using var dir = new TempFolder();
        string path = dir.File(JsonFileKeyValueStore.DefaultFileName);
        File.WriteAllText(path, "first");
        // Constructing the store is enough to load the file and set it aside, so the instance is
        // not needed.
        _ = new JsonFileKeyValueStore(dir.Path, new MemoryLogSink());
        File.WriteAllText(path, "second");
        _ = new JsonFileKeyValueStore(dir.Path, new MemoryLogSink());

        Assert.Equal("first", File.ReadAllText(path + ".corrupt-1"));
        // The second file takes the next number because corrupt-1 is already there.
        Assert.Equal("second", File.ReadAllText(path + ".corrupt-2"));
        Assert.False(File.Exists(path));
    }
}
