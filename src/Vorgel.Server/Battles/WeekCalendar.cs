using System.Globalization;

namespace Vorgel.Server.Battles;

/// <summary>
/// Cup weeks: each runs from Monday 00:00 UTC to the next Monday 00:00 UTC, so Sunday is its last day. A week's id
/// is its ISO year × 100 + its ISO week number (2026-12-28 falls in week 202653, 2027-01-04 in 202701).
/// </summary>
public static class WeekCalendar
{
    public static int idOf(DateTimeOffset instant)
    {
        var day = instant.UtcDateTime;
        return ISOWeek.GetYear(day) * 100 + ISOWeek.GetWeekOfYear(day);
    }

    public static DateTimeOffset startOf(int weekId)
    {
        var monday = ISOWeek.ToDateTime(weekId / 100, weekId % 100, DayOfWeek.Monday);
        return new DateTimeOffset(DateTime.SpecifyKind(monday, DateTimeKind.Utc));
    }

    public static DateTimeOffset endOf(int weekId) => startOf(weekId).AddDays(7);

    public static int next(int weekId) => idOf(endOf(weekId));
}
