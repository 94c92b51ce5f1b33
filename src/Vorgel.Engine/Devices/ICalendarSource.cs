namespace Vorgel.Engine.Devices;

/// <summary>Wall-clock date and time. The desktop reads the system; tests set it.</summary>
public interface ICalendarSource
{
    DateTime UtcNow { get; }
    DateTime LocalNow { get; }
}
