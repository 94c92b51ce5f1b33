using Vorgel.Engine;
using Vorgel.Engine.Net;
using Vorgel.Game.Play;
using Vorgel.Game.Scenes;
using Vorgel.Game.Screens.Watch;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Tests.Fixtures;
using Vorgel.Game.Tests.Online;
using Vorgel.Game.Tests.Title;

namespace Vorgel.Game.Tests.Battle;

/// <summary>
/// The opponent's field beside a battle against a ghost, through the real scenes and server: it shows their stage in
/// step with the player's, holds while the player pauses, keeps its own mode and save, and stays away
/// while its setting is off.
/// </summary>
public sealed class OpponentInsetTests : IAsyncDisposable
{
    private LoopbackBattleGame? _battle;

    public async ValueTask DisposeAsync()
    {
        if (_battle != null) await _battle.DisposeAsync();
    }

    private TitleHost game => _battle!.game;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_ghosts_field_plays_in_step_with_the_players_unless_its_switch_on_the_settings_panel_is_off(bool shown)
    {
        _battle = await LoopbackBattleGame.start("inset" + shown);
        game.start();
        if (!shown)
        {
            game.click("btnSettings");
            game.click("tgOpponentInset");
            game.click("settingsClose");
            Assert.Equal(0, game.getInt("opponent_inset"));
        }
        AccountManager.instance!.register("inset" + (shown ? "on" : "off"), "secret77", "");
        until("registered", () => AccountManager.isLogined && !AccountManager.instance.isSendingData);
        game.click("btnBattle");
        until("the dashboard", () => game.scene == BattleScene.NAME);
        game.click("btnBattle");
        until("a ghost's stage loads", () => game.scene == ChallengeScene.NAME && Component.Exists(GameManager.instance));
        Assert.NotEmpty(AccountManager.instance!.getOpponentInfo().replay_inputs);
        until("play begins", () => StageActions.instance is { isRecording: true });

        var inset = OpponentInset.instance!;
        Assert.Equal(shown, inset.gameObject.activeInHierarchy);
        if (!shown)
        {
            Assert.Null(inset.stage);
            return;
        }
        var opponent = inset.stage!;
        int rubies = Config.getRuby();
        until("the opponent's stage is paid", () => opponent.dollars > 0, 40);
        Assert.InRange(opponent.tick, StageActions.instance!.tick - 1, StageActions.instance.tick + 1);

        // While the stage stands still (an offer is open), the opponent's does too, and then both go on.
        GameManager.instance!.pauseForAction();
        int held = opponent.tick;
        for (int i = 0; i < 30; i++) game.step();
        Assert.Equal(held, opponent.tick);
        GameManager.instance!.continueGame();
        for (int i = 0; i < 30; i++) game.step();
        Assert.InRange(opponent.tick, held + 29, held + 31);

        // The opponent's run state is its own: the player's runtime still has the player's battle and balance.
        Assert.Same(game.runtime, GameRuntime.Current);
        Assert.Equal((true, rubies), (Config.isBattleMode(), Config.getRuby()));

        // The player's claw never hides beneath the inset: there the inset fades and the claw shows through.
        Assert.Equal(1f, inset.group!.alpha);
        var centre = ((RectTransform)inset.transform).GetScreenRect().center;
        var pod = Pod.instance!.transform;
        var world = game.runtime.camera.ScreenToWorldPoint(new System.Numerics.Vector3(centre.X, game.runtime.screenSize.Y - centre.Y, 0));
        pod.position = world with { Z = pod.position.Z };
        game.step();
        Assert.Equal(OpponentInset.UNDER_CLAW_ALPHA, inset.group.alpha);
    }

    private void until(string what, Func<bool> condition, float seconds = 20) => _battle!.until(what, condition, seconds);
}
