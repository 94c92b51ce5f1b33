/*
 * Plays Classic level 7 headless, firing whenever the claw swings and is free to work, and prints
 * frames, shots, dollars and real time. The watch starts before the host is built, so loading the
 * stage is part of the figure.
 */
using System.Diagnostics;
using Xunit.Abstractions;
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Play;

/// <summary>How long one whole Classic stage takes to simulate headless; printed, never asserted.</summary>
public sealed class StageBenchmark(ITestOutputHelper output)
{
    [Fact]
    public void A_full_classic_stage_with_a_player_who_shoots_whenever_he_can()
    {
        var watch = Stopwatch.StartNew();
        using var host = new PlayHost().startClassic(level: 7);
        int frames = 0, shots = 0;
        host.untilPlaying();
        // Caps the run at 4200 frames, 70 s at 60 a second; a stage that never ended would fail
        // below instead of hanging.
        while (!host.gm.isEndedGame && frames < 70 * 60)
        {
            if (host.pod.podState == PodState.ROTATION && host.pod.getIsWorkingStatus())
            {
                host.pressSpace();
                shots++;
            }
            host.stepFrame();
            frames++;
        }
        watch.Stop();
        output.WriteLine($"Classic level 7: {frames} frames ({frames / 60f:0.0} s of play), {shots} shots, ${host.gm.getCurrentDollar()}, simulated in {watch.Elapsed.TotalMilliseconds:0} ms");
        Assert.True(host.gm.isEndedGame);
    }
}
