namespace Vorgel.Engine;

/// <summary>Date and time of day, from the device (or the test's manual calendar).</summary>
public static class Calendar
{
    public static DateTime utcNow => GameRuntime.Current.devices.calendar.UtcNow;
    public static DateTime localNow => GameRuntime.Current.devices.calendar.LocalNow;
}
