namespace Vorgel.Engine.Scheduling;

/// <summary>Waits the given seconds of game time (frozen at time scale 0).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => this.seconds = seconds;
    public float seconds { get; }
}
