using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Play;
using Vorgel.Game.Play.Bot;
using Vorgel.Game.Scenes;
using Vorgel.Game.Screens.Battle;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Battle;

/// <summary>
/// The entries of Last Duels open the viewer on their battle; one listed before entries named their record is
/// looked up by its opponent, and one the server cannot find is dimmed, says so and takes no clicks.
/// </summary>
public sealed class WatchListTests(WatchListTests.PlayedBattle played) : IClassFixture<WatchListTests.PlayedBattle>
{
    /// <summary>A new player's battle against a ghost, played to its end and uploaded to the real server.</summary>
    public sealed class PlayedBattle : IAsyncLifetime
    {
        internal LoopbackBattleGame battle { get; private set; } = null!;

        /// <summary>The entry as the battle listed it.</summary>
        public BattleItem entry { get; private set; } = null!;

        public async Task InitializeAsync()
        {
            battle = await LoopbackBattleGame.start("watch-list");
            var game = battle.game;
            game.start();
            AccountManager.instance!.register("watcher7", "secret77", "");
            battle.until("registered", () => AccountManager.isLogined && !AccountManager.instance.isSendingData);
            game.open(BattleScene.NAME);
            game.click("btnBattle");
            battle.until("a ghost's stage loads", () => game.scene == ChallengeScene.NAME && Component.Exists(GameManager.instance));
            battle.until("play begins", () => Component.Exists(Pod.instance) && Pod.instance!.getIsWorkingStatus(), 10);
            var bot = new StageBot(1f / 60f);
            while (!GameManager.instance!.isEndedGame)
            {
                if (!bot.shouldShoot()) game.step();
                else
                {
                    game.host.MovePointerToWorld(Vector2.Zero);
                    game.host.PressSpace();
                }
            }
            battle.until("the upload is answered", () => Config.weeklyTmpCupsToSubmit == 0 && battle.inFlight == 0, 60);
            entry = BattleList.getBattle(0)!;
        }

        public async Task DisposeAsync() => await battle.DisposeAsync();
    }

    public enum Entry { New, OldFound, OldNotFound }

    [Theory]
    [InlineData(Entry.New, null)]
    [InlineData(Entry.OldFound, true)]
    [InlineData(Entry.OldNotFound, false)]
    public void An_entry_opens_the_viewer_or_shows_plainly_that_it_cannot(Entry kind, bool? learnt)
    {
        bool watchable = learnt != false;
        var game = played.battle.game;
        var stored = BattleList.copyOf(played.entry);
        Assert.NotEqual("", stored.record_id);
        if (kind != Entry.New) stored.record_id = "";
        // The server holds no battle of the entry's result against that opponent.
        if (kind == Entry.OldNotFound) stored.isWin = !stored.isWin;
        StoredKeys.battleList(0).write(BattleList.toJson(stored));

        game.open(BattleScene.NAME);
        var box = game.obj("battleBox0").GetComponent<BattleBox>()!;
        played.battle.until("the entry is known", () => box.canWatch || BattleList.getBattle(0)!.watchable == false);
        // What the server said is kept with the entry, so it is asked once.
        Assert.Equal(learnt, BattleList.getBattle(0)!.watchable);
        var group = box.watchGroup!;
        Assert.Equal((watchable ? 1f : BattleBox.UNWATCHABLE_ALPHA, watchable), (group.alpha, group.interactable));
        Assert.Equal(!watchable, game.textOf("boxStatus0")!.EndsWith("\u00B7 No replay"));

        bool clicked = game.host.ClickButton("battleBox0");
        Assert.Equal(watchable, clicked);
        if (watchable) played.battle.until("the viewer opens", () => game.scene == SceneNames.BattleViewer);
        else
        {
            game.stepSeconds(1);
            Assert.Equal(BattleScene.NAME, game.scene);
        }
    }
}
