using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Net;
using Vorgel.Game.Play;
using Vorgel.Game.Play.Bot;
using Vorgel.Game.Scenes;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Tests.Fixtures;
using Vorgel.Game.Tests.Online;
using Vorgel.Game.Tests.Title;

namespace Vorgel.Game.Tests.Battle;

/// <summary>
/// Honest battles through the real scenes against the real server in this process, which re-plays every upload
/// with the stage's own play: whatever the display's rate, and with what a player does besides shooting (the
/// window left for a while, a frame that stalls, the offer of more charges opened and declined), the upload is
/// taken as it stands.
/// </summary>
public sealed class HonestBattleTests : IAsyncDisposable
{
    private LoopbackBattleGame? _battle;
    private readonly HashSet<int> _done = new();

    public async ValueTask DisposeAsync()
    {
        if (_battle != null) await _battle.DisposeAsync();
    }

    private TitleHost game => _battle!.game;

    [Theory]
    [InlineData(60, false)]
    [InlineData(144, false)]
    [InlineData(60, true)]
    [InlineData(144, true)]
    public async Task An_honest_battle_is_accepted_by_the_server_that_re_plays_it(int framesPerSecond, bool interrupted)
    {
        _battle = await LoopbackBattleGame.start("honest", framesPerSecond);
        game.start();
        AccountManager.instance!.register("honest" + framesPerSecond + (interrupted ? "i" : ""), "secret77", "");
        until("registered", () => AccountManager.isLogined && !AccountManager.instance.isSendingData);
        // No rock charges: the rock skill's key opens the offer to buy more.
        if (interrupted) Config.skillRockAmount = 0;

        game.click("btnBattle");
        until("the dashboard", () => game.scene == BattleScene.NAME);
        game.click("btnBattle");
        until("a ghost's stage loads", () => game.scene == ChallengeScene.NAME && Component.Exists(GameManager.instance));
        until("play begins", () => Component.Exists(Pod.instance) && Pod.instance!.getIsWorkingStatus(), 10);

        var bot = new StageBot(1f / 60f);
        for (int frame = 0; frame < 150 * framesPerSecond && !GameManager.instance!.isEndedGame; frame++)
        {
            if (interrupted) interrupt(frame * 60 / framesPerSecond);
            if (bot.shouldShoot())
            {
                game.host.MovePointerToWorld(Vector2.Zero);
                game.host.input.PressKey(KeyCode.Space);
            }
            game.step();
        }
        Assert.True(GameManager.instance!.isEndedGame);
        until("the upload is answered", () => GameRecorder.instance?.recordedInputs != null && Config.weeklyTmpCupsToSubmit == 0 && _battle.inFlight == 0, 30);

        var actions = GameRecorder.instance!.recordedInputs!.actions;
        if (interrupted)
            Assert.Equal([Vorgel.Shared.Replays.ReplayActionKind.Skill, Vorgel.Shared.Replays.ReplayActionKind.OfferClose],
                actions.Select(a => a.kind).Where(k => k != Vorgel.Shared.Replays.ReplayActionKind.Shot));
        var db = _battle.server.server.database;
        Assert.Empty(await db.read(s => s.query("SELECT reason FROM flagged_uploads", r => r.GetString(0))));
        Assert.Equal(1L, await db.read(s => s.scalar<long>("SELECT COUNT(*) FROM battle_records WHERE is_ghost = 0")));
    }

    /// <summary>What a player does besides shooting, by the tick of real time it happens at, each once.</summary>
    private void interrupt(int tick)
    {
        if (!_done.Add(tick)) return;
        switch (tick)
        {
            case 200:
                game.runtime.SetApplicationPaused(true);
                break;
            case 260:
                game.runtime.SetApplicationPaused(false);
                game.runtime.Step(0.25f);
                break;
            case 600:
                game.host.input.PressKey(KeyCode.Alpha1);
                break;
            case 780:
                Assert.True(game.shown("moreSkillPanel"), "the offer is open");
                game.host.input.PressKey(KeyCode.Escape);
                break;
        }
    }

    private void until(string what, Func<bool> condition, float seconds = 20) => _battle!.until(what, condition, seconds);
}
