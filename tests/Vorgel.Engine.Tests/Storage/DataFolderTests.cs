/*
 * Checks how the data folder is chosen: an override is used as given, then Linux takes an absolute
 * XDG_DATA_HOME or falls back to the home folder, and other platforms use the application data
 * folder. Choose receives the platform, environment lookup and base folders as arguments, so the
 * rows run alike on any system.
 */
using Vorgel.Engine.Storage;
using Vorgel.Engine.Tests.Support;

namespace Vorgel.Engine.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("/opt/custom", true, "/xdg", "/opt/custom")]
    [InlineData(null, true, "/xdg", "/xdg/vorgel")]
    [InlineData(null, true, "relative/xdg", "/home/u/.local/share/vorgel")]
    [InlineData(null, true, "", "/home/u/.local/share/vorgel")]
    [InlineData(null, true, null, "/home/u/.local/share/vorgel")]
    [InlineData("  ", false, "/xdg", "/appdata/Vorgel")]
    [InlineData(null, false, "/xdg", "/appdata/Vorgel")]
    public void Chooses_the_folder_by_platform(string? overrideDir, bool linux, string? xdg, string expected)
    {
        string got = DataFolder.Choose(overrideDir, linux, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/u", "/appdata");
        Assert.Equal(expected, got);
    }

    [Fact]
    public void Resolve_creates_the_override_folder()
    {
        using var dir = new TempFolder();
        // Neither level exists yet, so Resolve has to create the parent as well.
        string wanted = Path.Combine(dir.Path, "a", "b");
        Assert.Equal(wanted, DataFolder.Resolve(wanted));
        Assert.True(Directory.Exists(wanted));
    }
}
