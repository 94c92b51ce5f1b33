/*
 * Plays a bot battle at three frame rates and checks that StageVerifier, given only the recorded
 * inputs, returns the same replay string and tick count.
 */
using Vorgel.Shared.Replays;

namespace Vorgel.Verification.Tests;

public sealed class StageVerifierTests
{
    private static readonly StageVerifier Verifier = new();

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(30)]
    public void The_verifier_gives_the_bots_battle_the_game_recorded(int framesPerSecond)
    {
        var played = BotBattle.play(new BotBattle.Options { framesPerSecond = framesPerSecond });
        // Without recorded actions the comparisons below would say little about play.
        Assert.NotEmpty(played.inputs.actions);
        var verified = Verifier.verify(played.inputs, CancellationToken.None);
        Assert.Equal(played.replay, verified.replayString);
        Assert.Equal(played.inputs.ticks, verified.ticks);
        Assert.True(verified.dollars > 0);
    }
}
