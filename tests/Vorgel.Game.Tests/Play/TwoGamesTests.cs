/*
 * Runs a classic and a challenge stage side by side in one test, stepping them in turn, then acts
 * on one and checks that the other is untouched. Config is read and written through inThisGame,
 * which runs the given code against that host's own game.
 */
using Vorgel.Engine;
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Play;

/// <summary>Two headless games in one process keep their own single instances and run state.</summary>
public sealed class TwoGamesTests
{
    [Fact]
    public void Two_games_play_their_own_stage_at_the_same_time_without_seeing_each_other()
    {
        using var classic = new PlayHost().withEmptyField();
        using var challenge = new PlayHost();
        classic.startClassic(level: 3, carriedDollars: 250);
        challenge.startChallengeOnEmptyField(stage: 12, target: 600, seconds: 20);
        challenge.inThisGame(() => Config.isItemTimer = true);

        // The frames alternate, so state leaking from one game would reach the other at once. 240
        // frames are four seconds at 60 a second, longer than the classic banner's 3.1 s.
        for (int frame = 0; frame < 4 * 60; frame++)
        {
            classic.stepFrame();
            challenge.stepFrame();
        }
        classic.untilPlaying();
        challenge.untilPlaying();
        classic.pressSpace();
        classic.stepFrame();

        Assert.NotSame(classic.gm, challenge.gm);
        Assert.Equal((0, false), classic.inThisGame(() => (Config.gameMode, Config.isItemTimer)));
        Assert.Equal((1, true), challenge.inThisGame(() => (Config.gameMode, Config.isItemTimer)));
        Assert.Equal(PodState.SHOOT, classic.pod.podState);
        Assert.Equal(PodState.ROTATION, challenge.pod.podState);

        classic.gm.addDollar(100);
        challenge.endByEmptyField();
        classic.stepFrame();

        // The 250 carried dollars plus the 100 just added; the challenge game must still stand at
        // 0.
        Assert.Equal(350, classic.gm.getCurrentDollar());
        Assert.Equal(0, challenge.gm.getCurrentDollar());
        Assert.True(challenge.gm.isEndedGame);
        Assert.False(classic.gm.isEndedGame);
    }
}
