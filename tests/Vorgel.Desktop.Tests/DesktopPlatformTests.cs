/*
 * Checks the desktop side of the platform services: opening web links, quitting, and finding the
 * system language. UrlOpenCommand.For and DesktopPlatform.OsLanguage take the system, environment
 * and culture as arguments, so cases for several systems run on one machine and no browser is
 * started. The test of DesktopPlatform itself passes in a counter and a memory log and reads the
 * effects from them.
 */
using Vorgel.Desktop.Hosting;
using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Tests;

public class DesktopPlatformTests
{
    /// <summary>
    /// A null argument means the link itself is the file name, which Windows opens through its
    /// shell. The link is normalised on the way: outer spaces go, scheme and host become lower
    /// case, and an inner space becomes %20.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page?q=1&r=2", "linux", "xdg-open", "https://example.com/page?q=1&r=2")]
    [InlineData("http://example.com/a b", "linux", "xdg-open", "http://example.com/a%20b")]
    [InlineData("HTTPS://Example.com", "osx", "open", "https://example.com/")]
    [InlineData(" https://example.com/x ", "windows", "https://example.com/x", null)]
    public void Web_links_go_to_the_system_opener_as_one_argument(string url, string os, string program, string? argument)
    {
        var start = UrlOpenCommand.For(url, os);
        Assert.NotNull(start);
        Assert.Equal(program, start.FileName);
        Assert.Equal(argument == null ? Array.Empty<string>() : new[] { argument }, start.ArgumentList);
        Assert.Equal(os == "windows", start.UseShellExecute);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("calc.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:a@example.com")]
    [InlineData("ftp://example.com/")]
    [InlineData("itms-apps://itunes.apple.com/app/id1")]
    [InlineData("http://")]
    [InlineData("https://example.com/\nrm -rf ~")]
    [InlineData("--help")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_an_http_link_is_refused(string? url)
    {
        // Refusal is a null result, and it must not depend on the system.
        foreach (var os in new[] { "linux", "osx", "windows" })
            Assert.Null(UrlOpenCommand.For(url, os));
    }

    [Fact]
    public void A_refused_link_is_logged_and_quit_calls_the_host()
    {
        var log = new MemoryLogSink();
        int quits = 0;
        var platform = new DesktopPlatform(() => quits++, log);
        platform.OpenUrl("file:///etc/passwd");
        platform.Quit();
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Equal(1, quits);
        Assert.Equal("other", platform.PlatformKind);
        Assert.DoesNotContain('+', platform.AppVersion);
        // The override makes the answer independent of the machine, so it can be asserted; the
        // real check below can only be called.
        Assert.True(new DesktopPlatform { AlwaysReachable = true }.IsNetworkReachable);
        _ = platform.IsNetworkReachable; // must not throw whatever the machine has
    }

    [Theory]
    [InlineData("fr_FR", "de_DE", "en_US", "French")]
    [InlineData("", "de_DE", "en_US", "German")]
    [InlineData(null, null, "ja_JP.UTF-8", "Japanese")]
    [InlineData(null, null, null, "English")]
    public void Linux_takes_LC_ALL_then_LC_MESSAGES_then_LANG(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        // An empty variable is passed over like a missing one, so an empty LC_ALL with de_DE next
        // gives German. The Korean culture must never win here: with no variable set the answer is
        // English.
        Assert.Equal(expected, DesktopPlatform.OsLanguage(true, n => env.GetValueOrDefault(n), "ko-KR"));
    }

    [Fact]
    public void Other_systems_take_the_ui_culture()
    {
        // The German environment value must be ignored when the first argument is false.
        Assert.Equal("ChineseTraditional", DesktopPlatform.OsLanguage(false, _ => "de_DE", "zh-Hant-TW"));
        Assert.Equal("Unknown", DesktopPlatform.OsLanguage(false, _ => null, "sw-KE"));
        Assert.Equal("English", DesktopPlatform.OsLanguage(false, _ => null, "")); // the invariant culture
    }
}
