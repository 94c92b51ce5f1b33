/*
 * Starts the title on a headless host from chosen stored values, then checks what it shows, plays
 * and writes back in its first seconds. Each title test makes its own TitleHost, fills the store
 * before start, moves time on with stepSeconds and reads results by object name or store key. The
 * two language suggestion tests run two hosts one after the other on the same data folder, so the
 * second sees what the first saved. The score format test needs no title and calls formatHighScore
 * directly.
 */
using Vorgel.Game.Screens.Title;
using Vorgel.Game.Services.Sound;
using Vorgel.Game.Tests.Fixtures;

namespace Vorgel.Game.Tests.Title;

/// <summary>What the title does as it starts: the language suggestion, the tutorial, the music, the displays.</summary>
public sealed class TitleStartupTests
{
    [Fact]
    public void The_language_suggestion_opens_once_per_installation_and_the_next_launch_shows_the_tutorial()
    {
        // The folder carries the saved values from one host to the next. It is deleted in the
        // finally block, after both hosts are disposed, even when an assertion fails.
        var dataDir = Directory.CreateTempSubdirectory("vorgel-title-").FullName;
        try
        {
            using (var first = new TitleHost(dataDir).start())
            {
                // The suggestion's time is bracketed: still hidden at 1.7 seconds, shown by 1.7 +
                // 0.2 = 1.9.
                first.stepSeconds(1.7f);
                Assert.False(first.shown("languageOptionPanel"));
                first.stepSeconds(0.2f);
                Assert.True(first.shown("languageOptionPanel"));
                // getInt gives -1 for an absent key, so 1 proves that the flag was written.
                Assert.Equal(1, first.getInt("is_shown_select_lang"));
                Assert.False(first.shown("tutorialPanel"));
            }
            using (var second = new TitleHost(dataDir).start())
            {
                // The saved flag lets the tutorial show in the first frame. Three more seconds
                // pass the suggestion's time without it.
                Assert.True(second.shown("tutorialPanel"));
                second.stepSeconds(3);
                Assert.False(second.shown("languageOptionPanel"));
            }
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// A panel opened before the suggestion's time keeps the screen; the suggestion comes at the next launch. A
    /// language panel the player opened counts as the suggestion seen.
    /// </summary>
    [Theory]
    [InlineData("btnBattle", "accountPanel", false)]
    [InlineData("btnSettings", "settingPanel", false)]
    [InlineData("btnQuit", "quitPanel", false)]
    [InlineData("btnDailyReward", "dailyRewardPanel", false)]
    [InlineData("btnLanguage", "languageOptionPanel", true)]
    public void The_language_suggestion_does_not_cover_a_panel_opened_before_it(string button, string panel, bool countsAsShown)
    {
        var dataDir = Directory.CreateTempSubdirectory("vorgel-title-").FullName;
        try
        {
            using (var first = new TitleHost(dataDir).start())
            {
                // The click comes at 1 second, before the suggestion is due, and the next 2
                // seconds carry the title past that time.
                first.stepSeconds(1f);
                first.click(button);
                first.stepSeconds(2f);
                Assert.True(first.shown(panel));
                // With btnLanguage the panel opened is the language panel itself, so it is shown
                // and the flag is 1. In the other cases both must be false.
                Assert.Equal(countsAsShown, first.shown("languageOptionPanel"));
                Assert.Equal(countsAsShown, first.getInt("is_shown_select_lang") == 1);
            }
            using (var second = new TitleHost(dataDir).start())
            {
                second.stepSeconds(1.9f);
                // At 1.9 seconds the two outcomes swap: a suggestion held back at the first launch
                // opens now and the tutorial waits, while one already counted leaves the screen to
                // the tutorial.
                Assert.Equal(!countsAsShown, second.shown("languageOptionPanel"));
                Assert.Equal(countsAsShown, second.shown("tutorialPanel"));
                // The flag is 1 in every case, written by this launch or by the one before.
                Assert.Equal(1, second.getInt("is_shown_select_lang"));
            }
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void A_language_chosen_on_the_title_renames_the_guest_on_the_players_plate()
    {
        using var title = new TitleHost();
        title.setInt("is_shown_select_lang", 1);
        title.setInt("home_tut_index", 3);
        title.start();
        Assert.Equal("[ Guest ]", title.textOf("profileUsernameTxt"));

        title.click("btnLanguage");
        title.click("langButton_de");

        // The plate must change without the title being loaded again.
        Assert.Equal("[ Gast ]", title.textOf("profileUsernameTxt"));
    }

    [Fact]
    public void The_menu_music_starts_two_seconds_in_and_the_music_switch_stops_and_restarts_it()
    {
        using var title = new TitleHost();
        title.setInt("is_shown_select_lang", 1);
        title.start();
        var music = GUISound.instance!.bgMusic!;
        // The start is bracketed at 1.9 and 2.1 seconds.
        title.stepSeconds(1.9f);
        Assert.False(music.isPlaying);
        title.stepSeconds(0.2f);
        Assert.True(music.isPlaying);

        title.click("btnSettings");
        Assert.True(title.title.tgMusic!.isOn);
        title.click("tgMusic");
        Assert.False(music.isPlaying);
        Assert.Equal("off", title.getString("music_on"));

        // Forgets the music's first start, which would otherwise be counted with the restart
        // checked below.
        title.audio.Clear();
        title.click("tgMusic");
        Assert.True(music.isPlaying);
        Assert.Equal("on", title.getString("music_on"));
        Assert.Equal(1, title.audio.CountPlayed("bgMusic"));
    }

    [Fact]
    public void With_the_music_switched_off_the_title_stays_quiet_and_its_switch_shows_off()
    {
        using var title = new TitleHost();
        title.setString("music_on", "off");
        title.start();
        // Runs past the two-second mark, so the silence is not just the music being not yet due.
        title.stepSeconds(2.5f);

        Assert.False(GUISound.instance!.bgMusic!.isPlaying);
        Assert.False(title.title.tgMusic!.isOn);
        Assert.True(title.title.tgSound!.isOn);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1500, 0, 1)]
    [InlineData(1500, 1, 1)]
    public void The_first_non_zero_best_score_is_reported_once(int bestScore, int reportedBefore, int reportedAfter)
    {
        using var title = new TitleHost();
        title.setInt("high_score", bestScore);
        title.setInt("reported_highscore", reportedBefore);
        title.start();

        Assert.Equal(reportedAfter, title.getInt("reported_highscore"));
        // True only for 1500 with nothing reported before. With the flag already 1 it stays 1, but
        // no score line may appear in the log.
        bool reportedNow = reportedBefore == 0 && reportedAfter == 1;
        Assert.Equal(reportedNow, title.log.Lines.Any(l => l.Message == "game services: score 1500"));
    }

    [Fact]
    public void The_balance_and_both_best_score_displays_show_the_stored_values()
    {
        using var title = new TitleHost();
        title.setInt("ruby_total", 37);
        title.setInt("high_score", 1234567);
        title.start();

        Assert.Equal("37", title.textOf("rubyTotalTxt"));
        Assert.Equal("1,234,567", title.textOf("txtHighScore0"));
        Assert.Equal("1,234,567", title.textOf("txtHighScore1"));
    }

    /// <summary>
    /// 2147483647 is the largest int, about 2.147 billion, so it is shortened to 2.1B. A negative
    /// balance shows as 0.
    /// </summary>
    [Theory]
    [InlineData(2147483647, "2.1B")]
    [InlineData(-500, "0")]
    public void A_balance_out_of_range_shows_so_it_fits_and_never_below_zero(int stored, string shown)
    {
        using var title = new TitleHost();
        title.setInt("ruby_total", stored);
        title.start();

        Assert.Equal(shown, title.textOf("rubyTotalTxt"));
        // Only the display is adjusted; the stored balance must stay as it was.
        Assert.Equal(stored, title.getInt("ruby_total"));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(12345, "12,345")]
    [InlineData(123456789, "123,456,789")]
    public void Best_scores_show_in_groups_of_three(int score, string shown)
    {
        // A fresh game of its own: a game that another test left current on this thread may show another language.
        _ = new ConfigFixture();
        // Digits are grouped from the right, so 12345 splits into 12 and 345, and a score below
        // 1,000 gets no comma.
        Assert.Equal(shown, TitleCanvasHandler.formatHighScore(score));
    }
}
