using Vorgel.Engine.Devices;
using Vorgel.Engine.Storage;
using Vorgel.Engine.Tests.Support;

namespace Vorgel.Engine.Tests.Storage;

public class DamagedStoreFileTests
{
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "cut short", "{\"a\":{\"int\":1},\"b\":{\"str" },
        { "empty", "" },
        { "not an object", "[1, 2]" },
        { "bare value", "{\"a\": 5}" },
        { "fraction for an int", "{\"a\":{\"int\":1.5}}" },
        { "int out of range", "{\"a\":{\"int\":4294967296}}" },
        { "two kinds", "{\"a\":{\"int\":1,\"float\":2}}" },
        { "unknown kind", "{\"a\":{\"bool\":true}}" },
        { "binary junk", "\u0000\u00ff\u0013garbage" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_and_the_store_starts_from_defaults(string what, string content)
    {
        using var dir = new TempFolder();
        string path = dir.File(JsonFileKeyValueStore.DefaultFileName);
        File.WriteAllText(path, content);

        var log = new MemoryLogSink();
        var s = new JsonFileKeyValueStore(dir.Path, log);

        Assert.True(s.Entries.Count == 0, what);
        Assert.Equal(10, s.GetInt("a", 10));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("prefs.json.corrupt-1", line.Message);
        Assert.Equal(content, File.ReadAllText(path + ".corrupt-1"));

        s.SetInt("a", 3);
        s.Flush();
        Assert.Equal(3, new JsonFileKeyValueStore(dir.Path, log).GetInt("a"));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_second_damaged_file_does_not_overwrite_the_first_one_kept()
    {
        using var dir = new TempFolder();
        string path = dir.File(JsonFileKeyValueStore.DefaultFileName);
        File.WriteAllText(path, "first");
        _ = new JsonFileKeyValueStore(dir.Path, new MemoryLogSink());
        File.WriteAllText(path, "second");
        _ = new JsonFileKeyValueStore(dir.Path, new MemoryLogSink());

        Assert.Equal("first", File.ReadAllText(path + ".corrupt-1"));
        Assert.Equal("second", File.ReadAllText(path + ".corrupt-2"));
        Assert.False(File.Exists(path));
    }
}
