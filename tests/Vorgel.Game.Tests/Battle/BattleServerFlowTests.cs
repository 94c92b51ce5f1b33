/*
 * Runs one long scenario whose steps depend on each other: register, find a ghost, let a bot play,
 * upload, read the week's list, close the week and collect the reward. LoopbackBattleGame holds
 * both the game and the server, and until steps the game while real requests are under way.
 * Amounts are compared with balances read just before each payment, because the outcome of the
 * battle is not fixed.
 */
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Net;
using Vorgel.Game.Tests.Online;
using Vorgel.Game.Tests.Title;
using Vorgel.Server.Battles;
using Vorgel.Game.Tests.Fixtures;
using Vorgel.Game.Play.Bot;
using Vorgel.Game.Play;
using Vorgel.Game.Scenes;
using Vorgel.Game.Screens.Battle;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Battle;

/// <summary>
/// A battle end to end: the game's own scenes on the headless host, a real transport, and the real server started
/// in this process on loopback with its ghost opponents.
/// </summary>
public sealed class BattleServerFlowTests(Xunit.Abstractions.ITestOutputHelper output) : IAsyncLifetime
{
    private LoopbackBattleGame? _battle;

    public async Task InitializeAsync() => _battle = await LoopbackBattleGame.start("battle");

    public async Task DisposeAsync()
    {
        // The field is null until start has completed, so there may be nothing to dispose.
        if (_battle != null) await _battle.DisposeAsync();
    }

    private TitleHost game => _battle!.game;

    [Fact]
    public async Task A_player_battles_a_ghost_finds_the_battle_and_the_weeks_reward_is_paid_once()
    {
        game.start();
        AccountManager.instance!.register("digger77", "secret77", "");
        until("registered", () => AccountManager.isLogined && !AccountManager.instance.isSendingData);

        // From the title's Battle button to the dashboard, and its battle button to a ghost.
        game.click("btnBattle");
        until("the dashboard", () => game.scene == BattleScene.NAME);
        int rubiesBefore = Config.getRuby();
        game.click("btnBattle");
        until("a ghost is found and its stage loads", () => game.scene == ChallengeScene.NAME && Component.Exists(GameManager.instance));
        var opponent = AccountManager.instance.getOpponentInfo();
        Assert.NotEqual("", opponent.record_id);

        playWithBot();
        until("the end screen reveals both and pays", () => game.shown("battleReplayButton"), 60);
        int cups = GameRecorder.instance!.getCups();
        // Equal dollars count as a win, the same rule that the score bar's colour follows.
        bool won = GameManager.instance!.getCurrentDollar() >= GameRecorder.instance.getLastDollar();
        output.WriteLine($"stage {Config.getCurrentLevel()}: ${GameManager.instance.getCurrentDollar()} against {opponent.username}'s ${GameRecorder.instance.getLastDollar()}, {cups} cups");
        // Only a win pays rubies, and the amount depends on the weekday of the game's own
        // calendar, so the expectation is computed from both.
        Assert.Equal(rubiesBefore + (won ? BattleEndGUI.winRubies(Calendar.localNow.DayOfWeek) : 0), Config.getRuby());
        // The week's list comes from the server, so the cups must have arrived there before it is
        // opened. Nothing left to submit and no request in flight together show that.
        until("the upload is answered", () => Config.weeklyTmpCupsToSubmit == 0 && _battle!.inFlight == 0);

        game.click("endBackButton");
        until("the dashboard again", () => game.scene == BattleScene.NAME);
        // A win is shown with a plus sign added; a loss brings its own minus.
        Assert.Equal(((won ? "+" : "") + cups, opponent.username), (game.textOf("boxCups0"), game.textOf("boxName0")));
        Assert.Equal(Config.weeklyCups.ToDecimalText(), game.textOf("totalCupsTxt"));

        game.click("btnWeeklyCups");
        until("the week's list", () => !game.shown("weeklyCupsLoading"));
        Assert.Contains(Enumerable.Range(0, 20), i => game.shown("weeklyRow" + i)
            && game.obj("weeklyRow" + i + "Name").GetComponent<Engine.UI.Text>()!.text == "digger77" + RankRecordUI.YOU_MARK);

        // The week closes; the next visit after the hour asks for the result and pays its reward, once.
        await _battle!.server.server.services.GetRequiredService<CupWeeks>().closeRunning();
        int beforeReward = Config.getRuby();
        // Two hours exceed the hour during which the stored result is reused, so this visit asks
        // the server again.
        game.calendar.UtcNow = game.calendar.UtcNow.AddHours(2);
        game.open(BattleScene.NAME);
        until("the reward is announced", () => game.shown("rewardValuePanel"));
        int paid = Config.getRuby() - beforeReward;
        output.WriteLine($"weekly cups {Config.weeklyCups}, reward {paid} rubies, rank {game.textOf("rankAwardTxt")} of week {game.textOf("weekIdAwardTxt")}");
        Assert.True(paid > 0, "no reward paid");
        Assert.Equal(paid.ToDecimalText(), game.textOf("gemsAwardTxt"));
        // The sum over these award counters must be 1: one award was counted, whichever rank the
        // player reached.
        Assert.Equal(1, Config.getWeeklyCupsAward(1) + Config.getWeeklyCupsAward(2) + Config.getWeeklyCupsAward(5)
            + Config.getWeeklyCupsAward(15) + Config.getWeeklyCupsAward(25) + Config.getWeeklyCupsAward(80));

        // Another two hours force a fresh request for the same closed week, which must neither
        // announce nor pay again.
        game.calendar.UtcNow = game.calendar.UtcNow.AddHours(2);
        game.open(BattleScene.NAME);
        until("the result is answered", () => _battle!.inFlight == 0 && !game.shown("rewardValuePanel"), 5);
        Assert.Equal(beforeReward + paid, Config.getRuby());
    }

    /// <summary>Plays the battle stage to its end, the bot pressing space through the host.</summary>
    private void playWithBot()
    {
        until("play begins", () => Component.Exists(Pod.instance) && Pod.instance!.getIsWorkingStatus(), 10);
        var bot = new StageBot(1f / 60f);
        // At the bot's 1/60 second per frame, 120 * 60 = 7200 frames are two minutes of play. The
        // limit keeps a game that never ends from hanging the test, and the assertion after the
        // loop reports it.
        for (int frame = 0; frame < 120 * 60 && !GameManager.instance!.isEndedGame; frame++)
        {
            if (bot.shouldShoot())
            {
                game.host.MovePointerToWorld(Vector2.Zero);
                game.host.PressSpace();
            }
            else game.step();
        }
        Assert.True(GameManager.instance!.isEndedGame);
    }

    private void until(string what, Func<bool> condition, float seconds = 20) => _battle!.until(what, condition, seconds);
}
