namespace Vorgel.Engine.Scheduling;

/// <summary>One call scheduled by name; a negative interval means it runs once.</summary>
internal sealed class ScheduledCall
{
    public required Component owner;
    public required string name;
    public required Action<Component> action;
    public double due;
    public float interval;
    public long sequence;
    public bool cancelled;
    /// <summary>Runs made up in the current frame; a very long frame catches up over the next ones.</summary>
    public int catchUps;
}
