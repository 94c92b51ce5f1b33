/*
 * Drives the daily reward calendar through the title's panel and compares what is shown with the
 * stored values LastReward (the day last claimed) and LastRewardTime (when). A launch is placed in
 * time by an offset from a fixed start, and its before hook writes the stored values ahead of the
 * title's start. The panel is then opened and DailyRewards.instance tells which day is offered, 0
 * meaning none. Between 24 and 48 hours after a claim the next day is due; at 48 the streak starts
 * over.
 */
using System.Globalization;
using Vorgel.Game.Screens.Rewards;
using Vorgel.Game.Services.Daily;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Services.Reminders;

namespace Vorgel.Game.Tests.Services;

/// <summary>The daily calendar through the title's panel, across launches on the manual calendar.</summary>
public sealed class DailyRewardsTests
{
    private static readonly TimeSpan Plus7 = TimeSpan.FromHours(7);

    [Fact]
    public void A_fresh_install_claims_day_one_with_the_pop_up_the_reminder_and_the_countdown()
    {
        using var launches = new ServiceLaunches();
        using var title = launches.launch(TimeSpan.Zero, Plus7);
        title.stepSeconds(1.1f);
        Assert.Equal("00:00:00", title.textOf("txtTimeDue"));
        Assert.True(title.shown("noticeImg"));

        title.click("btnDailyReward");
        Assert.True(title.shown("btnClaim"));
        Assert.False(title.shown("dailyTestControls"));
        Assert.Equal("Day 1", title.textOf("dayName"));
        int before = Config.getRuby();
        // Takes away the cues heard so far, so that the catchedDiamond found below comes from the
        // claim.
        title.takeCues();
        title.click("btnClaim");

        Assert.Equal(before + 1, Config.getRuby());
        Assert.True(title.shown("panelReward"));
        Assert.Equal("You got 1 ruby", title.textOf("dailyPopUpText"));
        Assert.Contains("catchedDiamond", title.takeCues());
        Assert.False(title.shown("btnClaim"));
        Assert.Equal(1, title.getInt("LastReward"));
        var stored = title.getString("LastRewardTime");
        // A full round-trip timestamp with seven decimals and the zone offset. The offset keeps
        // the instant exact when the value is read back in another zone.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{7}\+07:00$", stored);
        Assert.Equal(DailyRewards.instance.timer, DateTimeOffset.Parse(stored, CultureInfo.InvariantCulture));
        var reminder = Assert.Single(ReminderSchedule.read(), r => r.data == "daily_reward");
        // 86400 seconds are 24 hours, the moment the next day can be claimed.
        Assert.Equal(ReminderSchedule.now + 86400, reminder.fireAt);

        // The countdown is not redrawn at the moment of the claim, so it still shows the old text.
        // About two seconds later it reads 24 h less the time passed, 23:59:5x.
        Assert.Equal("00:00:00", title.textOf("txtTimeDue"));
        title.stepSeconds(2.1f);
        Assert.StartsWith("23:59:5", title.textOf("txtTimeDue"));
        Assert.False(title.shown("noticeImg"));
        Assert.StartsWith("Return in 23:59:5", title.textOf("dailyTimeDue"));
    }

    /// <summary>
    /// The edges of the 24 and 48 hour rule and stamps that need care. The stamp from another zone,
    /// 03:00 at -06:00, is 16:00 at +07:00, so 10 hours later nothing is due. After day 7, or with
    /// a text that cannot be read as a stamp, day 1 is offered and no day is shown as claimed.
    /// </summary>
    public static TheoryData<string, int, string, double, int, int> Calendar() => new()
    {
        // case, stored day, stored time (+07:00), hours later, day offered (0 none), last day shown claimed
        { "just claimed", 1, "2026-03-20T16:00:00.0000000+07:00", 0, 0, 1 },
        { "23 h on", 1, "2026-03-20T16:00:00.0000000+07:00", 23, 0, 1 },
        { "25 h on", 1, "2026-03-20T16:00:00.0000000+07:00", 25, 2, 1 },
        { "47 h on", 3, "2026-03-20T16:00:00.0000000+07:00", 47, 4, 3 },
        { "48 h on: the streak is broken", 3, "2026-03-20T16:00:00.0000000+07:00", 48, 1, 0 },
        { "the day after the last day", 7, "2026-03-20T16:00:00.0000000+07:00", 30, 1, 0 },
        { "the clock set back a day", 2, "2026-03-20T16:00:00.0000000+07:00", -25, 3, 2 },
        { "stored in another zone: the instant counts", 1, "2026-03-20T03:00:00.0000000-06:00", 10, 0, 1 },
        { "a text this calendar never wrote", 4, "20/03/2026 16:00", 30, 1, 0 },
        { "an empty text", 4, "", 30, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Calendar))]
    public void The_day_offered_follows_the_hours_since_the_last_claim(string what, int day, string stamp, double hours, int offered, int claimed)
    {
        using var launches = new ServiceLaunches();
        // The launches start at 2026-03-20 16:00 local (+07:00), the stored stamp of most cases.
        using var title = launches.launch(TimeSpan.FromHours(hours), Plus7, before: t =>
        {
            t.setInt("LastReward", day);
            t.setString("LastRewardTime", stamp);
        });
        title.click("btnDailyReward");
        var calendar = DailyRewards.instance;
        // Compared through Assert.True so that a failure prints the name of the case.
        Assert.True(offered == calendar.availableReward, what);
        Assert.Equal(offered > 0, title.shown("btnClaim"));
        var cells = title.title.dailyRewardPanel!.GetComponent<DailyRewardsInterface>()!.dailyRewards;
        // The cells stand in day order: each one up to the last claimed day is marked claimed, and
        // the offered day alone is available. With 0 offered, no cell is.
        Assert.Equal(Enumerable.Range(1, 7).Select(d => d <= claimed), cells.Select(c => c.isClaimed));
        Assert.Equal(Enumerable.Range(1, 7).Select(d => d == offered), cells.Select(c => c.isAvailable));
    }

    [Fact]
    public void A_daylight_saving_change_between_two_claims_shifts_no_day()
    {
        using var launches = new ServiceLaunches();
        // Claimed at 16:00 in winter time (+01:00); the clocks go forward an hour that night.
        using var title = launches.launch(TimeSpan.FromHours(23.5), TimeSpan.FromHours(2), before: t =>
        {
            t.setInt("LastReward", 1);
            t.setString("LastRewardTime", "2026-03-20T10:00:00.0000000+01:00");
        });
        title.click("btnDailyReward");
        // The stamp, 10:00 at +01:00, is the same instant as the launches' start. Local clocks
        // have moved on 24.5 h, but 23.5 h have really passed, so nothing is due yet.
        Assert.Equal(0, DailyRewards.instance.availableReward);
        title.stepSeconds(2.1f);
        // Of the 30 minutes left, about two seconds have gone by, hence 00:29:5x.
        Assert.StartsWith("00:29:5", title.textOf("txtTimeDue"));
    }

    [Fact]
    public void The_calendars_clock_runs_on_game_time_and_the_checking_controls_come_only_with_the_debug_option()
    {
        using var launches = new ServiceLaunches();
        using var title = launches.launch(TimeSpan.Zero, options: new GameLaunchOptions { debug = true });
        title.click("btnDailyReward");
        title.click("btnClaim");
        title.click("btnDailyPopUpClose");
        Assert.True(title.shown("dailyTestControls"));
        // A day forward makes day 2 due. The extra hour below brings the gap to about 25 h, still
        // under 48, so the offer stays the same.
        title.click("btnDailyAddDay");
        Assert.Equal(2, DailyRewards.instance.availableReward);
        title.click("btnDailyAddHour");
        Assert.Equal(2, DailyRewards.instance.availableReward);
        title.click("btnDailyReset");
        Assert.Equal(1, DailyRewards.instance.availableReward);
        Assert.Equal(-1, title.getInt("LastReward"));
    }
}
