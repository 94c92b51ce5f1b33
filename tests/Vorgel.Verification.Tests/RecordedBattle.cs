namespace Vorgel.Verification.Tests;

/// <summary>One bot battle at 60 frames a second, played once for the tests that re-play it.</summary>
public sealed class RecordedBattle
{
    public PlayedBattle battle { get; } = BotBattle.play(new BotBattle.Options());
}
