/*
 * Drives the replay viewer scene on a headless host and checks where its timeline stands after
 * seeks and key presses. The fixture plays two bot battles on the same stage with different seeds,
 * and open hands them to a freshly loaded viewer. The tests then either call seek directly or
 * press keys through frame, which steps the runtime by one sixtieth of a second. Positions are
 * counted in ticks, one per step at normal speed.
 */
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Hosting;
using Vorgel.Game;
using Vorgel.Game.Scenes;
using Vorgel.Game.Screens.Watch;
using Vorgel.Game.Services.Online;
using Vorgel.Game.State.Store;

namespace Vorgel.Verification.Tests;

/// <summary>The viewer plays both games of a battle on one timeline: pause, speeds, seeks both ways, and back.</summary>
public sealed class ReplayViewerTests : IClassFixture<ReplayViewerTests.TwoBattles>
{
    /// <summary>
    /// Playing the battles is the slow part, so xUnit builds this once and shares it between the
    /// tests of the class.
    /// </summary>
    public sealed class TwoBattles
    {
        public WatchedBattle battle { get; } = new(
            new WatchedSide("Anna Ore", BotBattle.play(new BotBattle.Options { stage = 5, botSeed = 11 }).inputs),
            new WatchedSide("Ben Boulder", BotBattle.play(new BotBattle.Options { stage = 5, botSeed = 23 }).inputs));
    }

    private readonly WatchedBattle _battle;

    public ReplayViewerTests(TwoBattles battles) => _battle = battles.battle;

    private HeadlessHost open()
    {
        var host = HeadlessHost.Start(rt =>
        {
            // An empty battle scene is enough: it is where the host starts and where Escape must
            // lead back to.
            rt.RegisterScene(new Scene(SceneNames.Battle, _ => { }));
            rt.RegisterScene(ReplayViewerScene.create());
        }, SceneNames.Battle, new HeadlessOptions { texts = new ShippedTexts(), sprites = new BotBattle.UnitSprites() });
        // The battle is passed through a static property, so it has to be set before the scene is
        // loaded. The caller owns the returned host and disposes it.
        ReplayViewer.pending = _battle;
        host.runtime.LoadSceneNow(ReplayViewerScene.NAME);
        host.runtime.Step(1f / 60);
        return host;
    }

    private static void frame(HeadlessHost host, KeyCode key = KeyCode.None)
    {
        if (key != KeyCode.None) host.input.PressKey(key);
        host.runtime.Step(1f / 60);
    }

    [Fact]
    public void A_seek_back_plays_both_games_from_the_start_to_the_same_point_as_playing_straight_there()
    {
        using var host = open();
        var viewer = ReplayViewer.instance!;
        // The timeline runs to the end of the longer game.
        Assert.Equal(Math.Max(_battle.me.inputs.ticks, _battle.opponent.inputs.ticks), viewer.lastTick);

        viewer.seek(viewer.lastTick * 3 / 4);
        var late = (viewer.me!.dollars, viewer.opponent!.dollars);
        viewer.seek(viewer.lastTick / 3);
        var back = (viewer.tick, viewer.me!.dollars, viewer.opponent!.dollars, viewer.me.tick);

        // The reference is a second viewer that only ever seeks forward. The first one stays in a
        // local, so it can still be driven once this host is open.
        using var straight = open();
        var fresh = ReplayViewer.instance!;
        fresh.seek(fresh.lastTick / 3);
        Assert.Equal((fresh.tick, fresh.me!.dollars, fresh.opponent!.dollars, fresh.me.tick), back);
        // Guards against a seek back that does nothing. Item2 and Item3 are needed because C#
        // drops inferred tuple names that occur twice.
        Assert.NotEqual(late, (back.Item2, back.Item3));

        // Past either end the seek stops at it.
        viewer.seek(-100);
        Assert.Equal((0, 0, 0), (viewer.tick, viewer.me!.dollars, viewer.opponent!.dollars));
        viewer.seek(viewer.lastTick + 600);
        Assert.Equal(viewer.lastTick, viewer.tick);
        Assert.True(viewer.me!.dollars > 0 && viewer.opponent!.dollars > 0);
    }

    [Fact]
    public void The_keys_pause_change_the_speed_seek_and_leave()
    {
        using var host = open();
        var viewer = ReplayViewer.instance!;
        int t = viewer.tick;
        frame(host);
        Assert.Equal(t + 1, viewer.tick);

        // Speed goes 1, 2, 4 and stays at 4 on a third Up. Seeks are tested while paused, so no
        // playing adds to SEEK_TICKS, and Right comes before Left to leave room above tick 0. The
        // second Space resumes at the speed held before the pause.
        var steps = new (KeyCode key, Func<int, int> expected)[]
        {
            (KeyCode.Up, at => at + 2),
            (KeyCode.Up, at => at + 4),
            (KeyCode.Up, at => at + 4),
            (KeyCode.Space, at => at),
            (KeyCode.None, at => at),
            (KeyCode.Right, at => at + ReplayViewer.SEEK_TICKS),
            (KeyCode.Left, at => at - ReplayViewer.SEEK_TICKS),
            (KeyCode.Space, at => at + 4),
            (KeyCode.Down, at => at + 2),
        };
        foreach (var (key, expected) in steps)
        {
            // A frame between two presses, as a hand would leave one.
            frame(host);
            // Read after the gap frame, which moves the viewer too, so that only the key's own
            // frame is measured.
            int before = viewer.tick;
            frame(host, key);
            Assert.True(expected(before) == viewer.tick, $"after {key} at tick {before} the viewer is at {viewer.tick}");
        }

        frame(host, KeyCode.Escape);
        frame(host);
        Assert.Equal(SceneNames.Battle, host.runtime.activeSceneName);
    }
}
