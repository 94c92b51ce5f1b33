using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Hosting;
using Vorgel.Game;
using Vorgel.Game.State.Store;
using Vorgel.Game.Scenes;
using Vorgel.Game.Screens.Watch;
using Vorgel.Shared.Replays;

namespace Vorgel.Verification.Tests;

/// <summary>
/// An opponent's stage re-played beside the player's, tick by tick: its counter agrees with the dollar timeline the
/// score bar plays, and the player's own runtime is left as it was.
/// </summary>
public sealed class OpponentStageTests
{
    public static TheoryData<int, ulong> battles() => new() { { 1, 11 }, { 5, 11 }, { 5, 23 }, { 9, 7 }, { 14, 3 } };

    [Theory]
    [MemberData(nameof(battles))]
    public void The_counter_reaches_each_entry_of_the_timeline_when_the_score_bar_shows_it(int stage, ulong botSeed)
    {
        var played = BotBattle.play(new BotBattle.Options { stage = stage, botSeed = botSeed });
        var timeline = ReplayString.tryParse(played.replay, out string error) ?? throw new InvalidOperationException(error);
        Assert.True(timeline.finalDollars > 0);

        using var host = HeadlessHost.Start(rt => rt.RegisterScene(new Scene("nothing", _ => { })), "nothing",
            new HeadlessOptions { texts = new ShippedTexts(), sprites = new BotBattle.UnitSprites() });
        Config.setClassicMode();
        Config.setRuby(7);
        using var opponent = new OpponentStage(played.inputs, ChallengeScene.create, host.runtime.devices, new Vector2(320, 180));
        Assert.Same(host.runtime, GameRuntime.Current);

        var counter = new List<int> { opponent.dollars };
        for (int tick = 1; !opponent.ended; tick++)
        {
            Assert.Equal(1, opponent.advanceTo(tick));
            counter.Add(opponent.dollars);
        }
        // Its end came where its player's did, and later ticks run nothing.
        Assert.Equal(played.inputs.ticks, opponent.tick);
        Assert.Equal(0, opponent.advanceTo(opponent.tick + 60));

        // The recorder writes a gain at the tenth of a second its tick falls in, and the score bar shows it from then:
        // the counter must reach each entry's dollars in that tenth and show nothing between.
        var gains = Enumerable.Range(1, counter.Count - 1).Where(t => counter[t] != counter[t - 1]).Select(t => (tick: t, dollars: counter[t])).ToList();
        var shown = new List<ReplayEntry>();
        foreach (var e in timeline.entries.Skip(1))
        {
            if (shown.Count > 0 && shown[^1].time == e.time) shown[^1] = e;
            else if ((shown.Count == 0 ? 0 : shown[^1].dollars) != e.dollars) shown.Add(e);
        }
        Assert.Equal(shown.Select(e => e.dollars), gains.Select(g => g.dollars));
        for (int i = 0; i < shown.Count; i++)
            Assert.Equal(shown[i].time, ReplayInputs.replayTime(gains[i].tick));
        Assert.Equal(timeline.finalDollars, counter[^1]);
        Assert.True(opponent.payments >= gains.Count);

        // The player's runtime kept its own mode, balance and save.
        Assert.Same(host.runtime, GameRuntime.Current);
        Assert.Equal((false, 7), (Config.isBattleMode(), Config.getRuby()));
    }
}
