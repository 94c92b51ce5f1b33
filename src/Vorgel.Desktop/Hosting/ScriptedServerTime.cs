namespace Vorgel.Desktop.Hosting;

/// <summary>
/// The embedded server's clock in a scripted run (--walk, --bench-frames, --screenshot): such a run steps the game
/// one fixed tick a frame, faster or slower than the wall, so the server is told the time the game has played.
/// On the wall's clock a battle walked through faster than real time would reach the server too soon for the
/// stage it played and be refused.
/// </summary>
internal sealed class ScriptedServerTime(DateTimeOffset start) : TimeProvider
{
    private long _elapsedTicks;

    /// <summary>The game's time since the run began; called from the frame loop, read by the server's threads.</summary>
    public void playedTo(double seconds) => Volatile.Write(ref _elapsedTicks, TimeSpan.FromSeconds(seconds).Ticks);

    public override DateTimeOffset GetUtcNow() => start + TimeSpan.FromTicks(Volatile.Read(ref _elapsedTicks));
}
