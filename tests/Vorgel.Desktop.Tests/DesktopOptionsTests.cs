using Vorgel.Desktop.Hosting;

namespace Vorgel.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    [Theory]
    [InlineData(new[] { "--size", "800x600" }, null)]
    [InlineData(new[] { "--size", "100x100" }, "--size needs WxH")]
    [InlineData(new[] { "--size", "800" }, "--size needs WxH")]
    [InlineData(new[] { "--bench-frames", "0" }, "--bench-frames needs a positive number")]
    [InlineData(new[] { "--after", "-1" }, "--after needs a number")]
    [InlineData(new[] { "--scene" }, "--scene needs a name")]
    [InlineData(new[] { "--fly" }, "unknown option")]
    public void Options_are_checked(string[] args, string? error)
    {
        var (_, e) = DesktopOptions.Parse(args);
        if (error == null) Assert.Null(e);
        else Assert.StartsWith(error, e);
    }

    [Fact]
    public void Every_option_lands_in_its_field()
    {
        var (o, e) = DesktopOptions.Parse(new[]
        {
            "--data-dir", "/tmp/d", "--server", "http://127.0.0.1:5000/", "--lang", "de", "--size", "1024x768",
            "--scene", "Classic", "--screenshot", "s.png", "--after", "2.5", "--bench-frames", "600",
        });
        Assert.Null(e);
        Assert.Equal(("/tmp/d", "http://127.0.0.1:5000/", "de", 1024, 768, "Classic", "s.png", 2.5f, 600),
            (o.dataDir, o.serverUrl, o.language, o.width, o.height, o.scene, o.screenshotFile, o.screenshotAfter, o.benchFrames));
    }
}
