using Vorgel.Server.Battles;

namespace Vorgel.Server.Tests.Battles;

/// <summary>Week boundaries and ids, the running week after an early close, and the reward tiers.</summary>
public sealed class WeekRulesTests
{
    [Theory]
    [InlineData("2026-12-21T00:00:00Z", 202652)]
    [InlineData("2026-12-27T23:59:59Z", 202652)] // Sunday is the week's last day
    [InlineData("2026-12-28T00:00:00Z", 202653)] // 2026 has 53 ISO weeks
    [InlineData("2027-01-03T23:59:59Z", 202653)]
    [InlineData("2027-01-04T00:00:00Z", 202701)]
    [InlineData("2021-01-01T12:00:00Z", 202053)] // early January can belong to the year before
    [InlineData("2024-12-30T00:00:00Z", 202501)] // late December can belong to the year after
    public void An_instant_falls_in_the_week_from_monday_to_monday_utc(string instant, int week)
    {
        var at = DateTimeOffset.Parse(instant, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(week, WeekCalendar.idOf(at));
        Assert.InRange(at, WeekCalendar.startOf(week), WeekCalendar.endOf(week).AddTicks(-1));
        Assert.Equal(DayOfWeek.Monday, WeekCalendar.startOf(week).DayOfWeek);
    }

    [Theory]
    [InlineData(0, 202652, 202652)] // nothing closed yet
    [InlineData(202651, 202652, 202652)]
    [InlineData(202649, 202652, 202652)] // weeks without battles since the newest closed
    [InlineData(202652, 202652, 202653)] // the calendar week was closed early
    [InlineData(202653, 202652, 202701)] // and the one after it too
    public void Battles_count_in_the_calendar_week_or_the_one_after_the_newest_closed(int lastClosed, int calendar, int running) =>
        Assert.Equal(running, CupWeeks.runningAfter(lastClosed, calendar));

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 50)]
    [InlineData(3, 50)]
    [InlineData(4, 30)]
    [InlineData(10, 30)]
    [InlineData(11, 20)]
    [InlineData(20, 20)]
    [InlineData(21, 10)]
    [InlineData(50, 10)]
    [InlineData(51, 5)]
    [InlineData(5000, 5)]
    public void Rewards_follow_the_rank_tiers(int rank, int rubies) => Assert.Equal(rubies, new RewardTiers().rubiesFor(rank));

    [Fact]
    public void A_tier_table_of_the_wrong_size_is_refused() =>
        Assert.Throws<ArgumentException>(() => new RewardTiers([100, 50, 30]));
}
