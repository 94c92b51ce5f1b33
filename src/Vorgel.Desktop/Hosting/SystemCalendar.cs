using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Hosting;

/// <summary>The machine's clock; only the desktop host reads it.</summary>
internal sealed class SystemCalendar : ICalendarSource
{
    public DateTime UtcNow => DateTime.UtcNow;
    public DateTime LocalNow => DateTime.Now;
}
