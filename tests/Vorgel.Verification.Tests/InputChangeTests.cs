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

    // A battle has no pause and no continue; a claimed one must not stop the countdown or add time.
    [Theory]
    [InlineData("a continue of 600 s", ReplayActionKind.Continue, 600)]
    [InlineData("a resume while the claw rests", ReplayActionKind.Resume, 0)]
    [InlineData("a pause", ReplayActionKind.Pause, 0)]
    public void Actions_a_battle_never_takes_change_nothing(string name, ReplayActionKind kind, int argument)
    {
        var played = BotBattle.play(new BotBattle.Options());
        var actions = played.inputs.actions.ToList();
        foreach (int tick in new[] { 30, 900, played.inputs.ticks - 60 })
            actions.Add(new ReplayAction(tick, kind, argument));
        // Claimed as played to the end of the time the continue would give.
        var forged = played.inputs with { actions = actions.OrderBy(a => a.tick).ToList(), ticks = played.inputs.ticks + 600 * 60 };
        Assert.True(played.replay == Verifier.verify(forged, CancellationToken.None).replayString, name);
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
