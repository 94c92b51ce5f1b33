/*
 * Re-plays one recorded bot battle under changed conditions and expects the replay string the game
 * first wrote. StageVerifier and BotBattle.replay are the two ways to run the inputs, and the
 * fixture's battle is the reference for both. Opponents' stages and ghosts rely on the same
 * property, since they too are run from recorded inputs.
 */
using System.Numerics;
using Vorgel.Shared.Replays;

namespace Vorgel.Verification.Tests;

/// <summary>The same stage, seed and inputs give the same dollar timeline, bit for bit, however they are run.</summary>
public sealed class SameInputsTests(RecordedBattle recorded) : IClassFixture<RecordedBattle>
{
    private PlayedBattle battle => recorded.battle;

    [Fact]
    public void The_verifier_gives_the_same_timeline_twice_in_a_row()
    {
        // One verifier is used twice, so anything the first run left behind in it would show in
        // the second.
        var verifier = new StageVerifier();
        var first = verifier.verify(battle.inputs, CancellationToken.None);
        var second = verifier.verify(battle.inputs, CancellationToken.None);
        Assert.Equal(battle.replay, first.replayString);
        Assert.Equal(first.timeline, second.timeline);
        Assert.Equal((first.dollars, first.ticks), (second.dollars, second.ticks));
    }

    /// <summary>
    /// The last number is the frame to stall, or -1 for none. Frame 1500 at 144 a second and frame
    /// 700 at 60 both fall between 10 and 12 seconds into the stage.
    /// </summary>
    public static TheoryData<string, int, int> RenderRates => new()
    {
        { "30 a second", 30, -1 },
        { "60 a second", 60, -1 },
        { "144 a second", 144, -1 },
        { "144 a second, one frame of 250 ms", 144, 1500 },
        { "60 a second, one frame of 250 ms", 60, 700 },
    };

    [Theory]
    [MemberData(nameof(RenderRates))]
    public void Any_render_rate_plays_the_inputs_to_the_same_timeline(string name, int framesPerSecond, int stalledFrame)
    {
        var stalls = stalledFrame < 0 ? new Dictionary<int, float>() : new Dictionary<int, float> { [stalledFrame] = 0.25f };
        var again = BotBattle.replay(new BotBattle.Options { framesPerSecond = framesPerSecond, longFrames = stalls }, battle.inputs.actions);
        Assert.True(battle.replay == again.replay, $"{name}:\n{battle.replay}\n{again.replay}");
        // The inputs recorded during the re-play must match as well, which ties the actions to
        // ticks and not to rendered frames.
        Assert.Equal(ReplayInputsText.write(battle.inputs), ReplayInputsText.write(again.inputs));
    }

    [Fact]
    public void Two_games_at_once_in_one_process_give_the_same_timeline()
    {
        var verifier = new StageVerifier();
        var runs = new string[4];
        // Even runs share the verifier and odd ones start their own host. BotBattle sets
        // GameRuntime.Current and Config for its game, so this passes only if such settings don't
        // reach a game on another thread.
        Parallel.For(0, runs.Length, new ParallelOptions { MaxDegreeOfParallelism = runs.Length }, i =>
            runs[i] = i % 2 == 0
                ? verifier.verify(battle.inputs, CancellationToken.None).replayString
                : BotBattle.replay(new BotBattle.Options(), battle.inputs.actions).replay);
        Assert.All(runs, r => Assert.Equal(battle.replay, r));
    }

    /// <summary>
    /// The reference battle was played at 1280 by 720, so these shapes are narrower, wider and
    /// upright by comparison.
    /// </summary>
    public static TheoryData<string, float, float> WindowShapes => new()
    {
        { "4:3", 1024, 768 },
        { "wide", 2560, 1080 },
        { "tall", 720, 1280 },
    };

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void A_battles_field_does_not_depend_on_the_windows_shape(string name, float width, float height)
    {
        var again = BotBattle.replay(new BotBattle.Options { screenSize = new Vector2(width, height) }, battle.inputs.actions);
        Assert.True(battle.replay == again.replay, $"{name}:\n{battle.replay}\n{again.replay}");
    }
}
