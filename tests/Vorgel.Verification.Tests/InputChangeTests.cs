using Vorgel.Shared.Replays;

namespace Vorgel.Verification.Tests;

public sealed class InputChangeTests
{
    private static readonly StageVerifier Verifier = new();

    /// <summary>
    /// A stage's outcome follows its inputs to the tick: one shot moved by one tick changes the timeline of at
    /// least one stage of the table (the swing moves the claw by a fraction of a degree a tick, so not all must).
    /// </summary>
    [Fact]
    public void A_shot_one_tick_later_changes_the_result_of_some_stage()
    {
        int[] stages = [1, 5, 17, 42, 77];
        var changed = new List<int>();
        foreach (int stage in stages)
        {
            var played = BotBattle.play(new BotBattle.Options { stage = stage });
            var actions = played.inputs.actions.ToList();
            int i = actions.FindIndex(a => a.kind == ReplayActionKind.Shot);
            actions[i] = actions[i] with { tick = actions[i].tick + 1 };
            var moved = Verifier.verify(played.inputs with { actions = actions }, CancellationToken.None);
            Assert.Equal(played.replay, Verifier.verify(played.inputs, CancellationToken.None).replayString);
            if (moved.replayString != played.replay) changed.Add(stage);
        }
        Assert.NotEmpty(changed);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(101)]
    public void A_stage_the_game_does_not_have_is_refused(int stage)
    {
        var inputs = new ReplayInputs(ReplayInputs.VERSION, stage, 1, default, [], 600);
        Assert.Throws<ReplayInputsFormatException>(() => Verifier.verify(inputs, CancellationToken.None));
    }

    [Fact]
    public void A_cancelled_verification_stops()
    {
        var inputs = new ReplayInputs(ReplayInputs.VERSION, 3, 1, default, [], 600);
        using var cancel = new CancellationTokenSource();
        cancel.Cancel();
        Assert.Throws<OperationCanceledException>(() => Verifier.verify(inputs, cancel.Token));
    }
}
