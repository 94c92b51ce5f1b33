/*
 * Pins down how command-line arguments become desktop options. DesktopOptions.Parse returns the
 * options together with an error text, and a null error means the arguments were accepted. The
 * tests cover refused and accepted values, sizes that are reduced with a notice instead of
 * refused, and the field each option ends up in. Parse is called directly, so no window or game
 * process is started.
 */
using Vorgel.Desktop.Hosting;

namespace Vorgel.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    /// <summary>
    /// A null error marks arguments that must be accepted. The rows sit on the edges: 3600 seconds
    /// passes and 3601 does not. NaN needs its own row because comparisons with it are false, so a
    /// plain range check could let it through. The height 99999999999 does not fit an int and must
    /// give the usual message, not an overflow. Plain http is accepted for localhost but refused
    /// for another host.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--size", "800x600" }, null)]
    [InlineData(new[] { "--size", "100x100" }, "--size needs WxH")]
    [InlineData(new[] { "--size", "800" }, "--size needs WxH")]
    [InlineData(new[] { "--bench-frames", "0" }, "--bench-frames needs a positive number")]
    [InlineData(new[] { "--after", "-1" }, "--after needs a number")]
    [InlineData(new[] { "--after", "NaN" }, "--after needs a number")]
    [InlineData(new[] { "--after", "-Infinity" }, "--after needs a number")]
    [InlineData(new[] { "--after", "3601" }, "--after needs a number")]
    [InlineData(new[] { "--after", "3600" }, null)]
    [InlineData(new[] { "--size", "16384x99999999999" }, "--size needs WxH")]
    [InlineData(new[] { "--scene" }, "--scene needs a name")]
    [InlineData(new[] { "--bench-walk", "0" }, "--bench-walk needs a positive number")]
    [InlineData(new[] { "--hold", "60" }, null)]
    [InlineData(new[] { "--hold", "-1" }, "--hold needs a number")]
    [InlineData(new[] { "--hold", "Infinity" }, "--hold needs a number")]
    [InlineData(new[] { "--fly" }, "unknown option")]
    [InlineData(new[] { "--server", "https://games.example/" }, null)]
    [InlineData(new[] { "--server", "http://localhost:5080" }, null)]
    [InlineData(new[] { "--server", "http://games.example/" }, "--server needs an https:// address")]
    [InlineData(new[] { "--server", "games.example" }, "--server needs an https:// address")]
    [InlineData(new[] { "--key", "tab@2" }, null)]
    [InlineData(new[] { "--key", "Tab" }, "--key needs KEY@SECONDS")]
    [InlineData(new[] { "--key", "Shoot@2" }, "--key needs KEY@SECONDS")]
    [InlineData(new[] { "--key", "None@2" }, "--key needs KEY@SECONDS")]
    [InlineData(new[] { "--pad", "south@2" }, null)]
    [InlineData(new[] { "--pad", "Tab@2" }, "--pad needs BUTTON@SECONDS")]
    [InlineData(new[] { "--walk-part", "shop" }, "--walk-part needs the part: battle")]
    [InlineData(new[] { "--walk-until" }, "--walk-until needs a step's name")]
    public void Options_are_checked(string[] args, string? error)
    {
        var (_, e) = DesktopOptions.Parse(args);
        // Only the start of the message is compared, so its ending may be reworded freely. A null
        // error where one was expected fails too.
        if (error == null) Assert.Null(e);
        else Assert.StartsWith(error, e);
    }

    /// <summary>
    /// Each side is capped on its own and the proportions are not kept: 1280x9000 becomes
    /// 1280x8192.
    /// </summary>
    [Theory]
    [InlineData("16384x16384", 8192, 8192)]
    [InlineData("1280x9000", 1280, 8192)]
    public void A_size_beyond_the_largest_texture_is_capped_and_said(string size, int width, int height)
    {
        var (o, e) = DesktopOptions.Parse(new[] { "--size", size });

        Assert.Null(e);
        Assert.Equal((width, height), (o.width, o.height));
        // Exactly one notice is expected, even when both sides were capped, and it must state the
        // limit.
        Assert.Contains("8192", Assert.Single(o.notices));
    }

    /// <summary>
    /// The values differ from one another, so two options stored in each other's fields would show
    /// up.
    /// </summary>
    [Fact]
    public void Every_option_lands_in_its_field()
    {
        var (o, e) = DesktopOptions.Parse(new[]
        {
            "--data-dir", "/tmp/d", "--server", "http://127.0.0.1:5000/", "--lang", "de", "--size", "1024x768",
            "--scene", "Classic", "--screenshot", "s.png", "--after", "2.5", "--bench-frames", "600",
            "--walk-part", "battle", "--walk-until", "battle-shot",
        });
        Assert.Null(e);
        Assert.Equal((true, "battle-shot"), (o.walkBattleOnly, o.walkUntil));
        Assert.Equal(("/tmp/d", "http://127.0.0.1:5000/", "de", 1024, 768, "Classic", "s.png", 2.5f, 600),
            (o.dataDir, o.serverUrl, o.language, o.width, o.height, o.scene, o.screenshotFile, o.screenshotAfter, o.benchFrames));
    }
}
