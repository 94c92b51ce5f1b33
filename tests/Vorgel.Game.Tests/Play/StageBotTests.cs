using System.Diagnostics;
using Vorgel.Engine;
using Xunit.Abstractions;
using Vorgel.Game.Play.Bot;
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Play;

public sealed class StageBotTests(ITestOutputHelper output)
{
    /// <summary>What the bot aimed at and what the claw brought back, shot by shot.</summary>
    private sealed record Shot(string aimedAt, string hooked);

    /// <summary>Plays to the stage's end, the bot pressing space through the host and nothing else.</summary>
    private static List<Shot> playWithBot(PlayHost host)
    {
        var bot = new StageBot(PlayHost.FRAME);
        var shots = new List<Shot>();
        ShotPlan? inFlight = null;
        for (int frame = 0; frame < 70 * 60 && !host.gm.isEndedGame; frame++)
        {
            if (bot.shouldShoot())
            {
                inFlight = bot.lastShot;
                host.pressSpace();
            }
            else host.stepFrame();
            if (inFlight != null && host.pod.podState == PodState.REWIND)
            {
                var hooked = host.pod.hookedObject;
                shots.Add(new Shot(inFlight.target.gameObject.name, hooked == inFlight.target.gameObject.transform ? inFlight.target.gameObject.name : hooked?.gameObject.name ?? "nothing"));
                inFlight = null;
            }
        }
        return shots;
    }

    [Fact]
    public void The_bot_wins_the_first_classic_level()
    {
        var watch = Stopwatch.StartNew();
        using var host = new PlayHost().startClassic(level: 1);
        var shots = playWithBot(host);
        output.WriteLine($"Classic level 1: ${host.gm.getCurrentDollar()} of $650 in {shots.Count} shots, {host.runtime.clock.time:0.0} s of play, simulated in {watch.Elapsed.TotalMilliseconds:0} ms");
        Assert.True(host.gm.isEndedGame);
        Assert.True(host.gm.isWin);
        Assert.All(shots, s => Assert.Equal(s.aimedAt, s.hooked));
    }

    [Fact]
    public void The_bot_never_aims_through_a_nearer_object_and_hits_a_running_mouse()
    {
        // A rock straight below the claw hides a diamond; a mouse runs off to the left.
        using var host = new PlayHost();
        host.texts["classic/1"] = "bg1"
            + "@5|1.35|0|0|{}"
            + "@7|1.35|-3|0|{}"
            + "@8|-3|-2|0|{\"speed\":2,\"radius\":1.5}";
        host.startClassic(level: 1);
        var shots = playWithBot(host);

        var hooked = shots.Select(s => s.hooked).ToList();
        Assert.Equal(["diamond", "mouse_0", "rock_small"], hooked.Order());
        Assert.True(hooked.IndexOf("rock_small") < hooked.IndexOf("diamond"), string.Join(", ", hooked));
        Assert.All(shots, s => Assert.Equal(s.aimedAt, s.hooked));
        Assert.Equal(11 + 600 + 25, host.gm.getCurrentDollar());
        // The field is empty long before the time is up.
        Assert.True(host.gm.getRemainTimeSeconds() > 30);
    }
}
