/*
 * Follows the stored reminders through launches, pauses and a wipe of the preferences. A launch
 * rebuilds a series of five after about one second, while a reminder that is already due is
 * handled as the title starts. The tests therefore step just past one second when they need the
 * series, and not at all when they look at what an opening paid. Time between launches comes from
 * the manual calendar.
 */
using Vorgel.Engine;
using Vorgel.Game.Tests.Title;
using Vorgel.Game.Services.Reminders;

namespace Vorgel.Game.Tests.Services;

/// <summary>The stored reminder schedule across launches on the manual calendar.</summary>
public sealed class ReminderTests
{
    /// <summary>
    /// The series in stored order. The second and third entries carry rubies, 10 and 20; the plain
    /// ones pay nothing.
    /// </summary>
    private static readonly string[] SeriesData = ["reminder", "free_rubies_10", "free_rubies_20", "reminder", "reminder"];

    [Fact]
    public void The_series_of_five_is_rebuilt_one_second_after_each_launch_and_keeps_the_daily_reminder()
    {
        using var launches = new ServiceLaunches();
        using (var first = launches.launch(TimeSpan.Zero))
        {
            first.stepSeconds(0.9f);
            Assert.Empty(ReminderSchedule.read());
            first.stepSeconds(0.2f);
            Assert.Equal(SeriesData, ReminderSchedule.read().Select(r => r.data));
            Assert.Equal([1, 2, 3, 4, 5], Enumerable.Range(0, 5).Select(MyNotificationService._getRefID));
            Assert.Equal("+10 Rubies FREE!", ReminderSchedule.read()[1].title);
            MyNotificationService.instance!.sendDailyRewardReminder();
        }
        using var second = launches.launch(TimeSpan.FromHours(2));
        second.stepSeconds(1.1f);
        var pending = ReminderSchedule.read();
        // Ids are not used again: the first series took 1 to 5 and the daily reminder 6, so the
        // rebuilt series gets 7 to 11. The daily reminder keeps its id and now stands first,
        // because the series was removed and added after it.
        Assert.Equal([7, 8, 9, 10, 11], Enumerable.Range(0, 5).Select(MyNotificationService._getRefID));
        Assert.Equal(["daily_reward", .. SeriesData], pending.Select(r => r.data));
        Assert.Equal(6, pending.Single(r => r.data == "daily_reward").id);
    }

    public static TheoryData<string, double, int, bool> Openings() => new()
    {
        // case, hours after the first launch, rubies paid, daily-reward panel opened
        { "nothing due yet", 2, 0, false },
        { "the daily reminder alone", 24.5, 0, true },
        { "the 25 h reminder after the daily one: the later one counts, it pays nothing", 26, 0, false },
        { "the 3-day reminder with two older ones", 73, 10, false },
        { "the 5-day reminder with four older ones", 121, 20, false },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_latest_due_reminder_is_the_one_the_game_was_opened_from_and_is_handled_once(string what, double hours, int paid, bool dailyPanel)
    {
        using var launches = new ServiceLaunches();
        using (var first = launches.launch(TimeSpan.Zero))
        {
            first.stepSeconds(1.1f);
            MyNotificationService.instance!.sendDailyRewardReminder();
        }
        int before;
        using (var opened = launches.launch(TimeSpan.FromHours(hours)))
        {
            // The opening has already paid by now, so the payment is taken off to get the earlier
            // balance. The checks below then fail if a pause or a further launch pays again.
            before = Config.getRuby() - paid;
            Assert.True(opened.shown("rewardNotificationPanel") == (paid > 0), what);
            if (paid > 0) Assert.Equal("+" + paid.ToDecimalText(), opened.textOf("rewardedTxt"));
            Assert.Equal(dailyPanel, opened.shown("dailyRewardPanel"));
            Assert.DoesNotContain(ReminderSchedule.read(), r => r.fireAt <= ReminderSchedule.now);

            // Coming back from a pause looks for due reminders again. The step after each change
            // lets the game take notice of it.
            opened.runtime.SetApplicationPaused(true);
            opened.step();
            opened.runtime.SetApplicationPaused(false);
            opened.step();
            Assert.Equal(before + paid, Config.getRuby());
        }
        using var again = launches.launch(TimeSpan.FromHours(hours) + TimeSpan.FromMinutes(1));
        Assert.Equal(before + paid, Config.getRuby());
        Assert.False(again.shown("rewardNotificationPanel"));
    }

    [Fact]
    public void A_reminder_falling_due_while_the_game_runs_is_a_notice_and_pays_on_return_from_the_pause()
    {
        using var launches = new ServiceLaunches();
        using var title = launches.launch(TimeSpan.Zero);
        MyNotificationService.instance!.testReward10();
        int before = Config.getRuby();
        // Runs just past the reminder's due time. While the game is running this only raises a
        // notice; the rubies wait for the return from a pause.
        title.stepSeconds(10.2f);

        Assert.Equal([("+10 Rubies FREE!", "Wow!FREE +10 Rubies! PLAY NOW!")], title.platform.Notifications);
        Assert.Equal(before, Config.getRuby());
        title.runtime.SetApplicationPaused(true);
        title.step();
        title.runtime.SetApplicationPaused(false);
        title.step();
        Assert.Equal(before + 10, Config.getRuby());
        Assert.Contains(title.log.Lines, l => l.Message == "event push_received_10");
        // More running time must not raise the same notice twice.
        title.stepSeconds(6);
        Assert.Single(title.platform.Notifications);
    }

    [Fact]
    public void A_logouts_delete_all_takes_the_schedule_and_an_unreadable_schedule_counts_as_empty()
    {
        using var launches = new ServiceLaunches();
        using (var first = launches.launch(TimeSpan.Zero))
        {
            first.stepSeconds(1.1f);
            PlayerPrefs.DeleteAll();
            Assert.Empty(ReminderSchedule.read());
            // Cut-off JSON, written after the wipe, is what the next launch finds. It must start
            // without a payment and replace the text with a new series.
            first.setString("desktop_reminders", "[{\"id\":\"x\"");
        }
        using var second = launches.launch(TimeSpan.FromDays(4));
        Assert.Equal(10, Config.getRuby());
        second.stepSeconds(1.1f);
        Assert.Equal(SeriesData, ReminderSchedule.read().Select(r => r.data));
    }
}
