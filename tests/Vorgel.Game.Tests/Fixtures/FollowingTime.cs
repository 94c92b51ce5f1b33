namespace Vorgel.Game.Tests.Fixtures;

/// <summary>
/// A server's clock that follows another once told to (the headless game's calendar, which runs with its frames),
/// so a battle played in a fraction of a second of machine time took its stage's time on both sides.
/// </summary>
internal sealed class FollowingTime : TimeProvider
{
    public Func<DateTimeOffset>? source { get; set; }

    public override DateTimeOffset GetUtcNow() => source?.Invoke() ?? System.GetUtcNow();
}
