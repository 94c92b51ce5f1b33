namespace Vorgel.Engine.Devices;

/// <summary>A calendar that moves only when told to: by the host's frame steps or by a test.</summary>
public sealed class ManualCalendar : ICalendarSource
{
    public ManualCalendar(DateTime utcStart, TimeSpan? localOffset = null)
    {
        UtcNow = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeSpan.Zero;
    }

    public DateTime UtcNow { get; set; }
    public TimeSpan LocalOffset { get; set; }
    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    public void Advance(double seconds) => UtcNow = UtcNow.AddSeconds(seconds);
}
