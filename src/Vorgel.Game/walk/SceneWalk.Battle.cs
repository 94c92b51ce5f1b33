using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Play.Bot;
using Vorgel.Game.Play;
using Vorgel.Game.Scenes;
using Vorgel.Game.Screens.Account;
using Vorgel.Game.Screens.Battle;
using Vorgel.Game.Screens.Title;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Screens.Watch;

namespace Vorgel.Game.Walk;

public sealed partial class SceneWalk
{
    /// <summary>
    /// A battle as a new player comes to it: BATTLE on the title opens the account panel, where the walk registers
    /// an account of its own; the dashboard's BATTLE finds a ghost, whose stage the bot plays to its end; the
    /// result with its cups, the battle on the dashboard's list, and back to the title. An account already logged
    /// in goes to the dashboard at once.
    /// </summary>
    private IEnumerable<bool> battle()
    {
        _runtime.LoadScene(TitleScene.NAME);
        if (!AccountManager.isLogined)
        {
            foreach (var f in step("battle-account", () => isShown(accountPanel?.loginBox), 10, () => clickOn("btnBattle"), settle: 1f)) yield return f;
            string name = "walker" + Rand.Range(100000, 1000000).ToDecimalText();
            string password = randomLetters(12);
            foreach (var f in step("battle-register", () => AccountManager.isLogined && isShown(accountPanel?.accountInfoBox), 20, () => register(name, password), settle: 0.5f)) yield return f;
        }
        // The account panel closes as its player would close it, before BATTLE is pressed again.
        foreach (var f in step("battle-dashboard", () => _runtime.activeSceneName == BattleScene.NAME && BattleCanvasHandler.instance is { exists: true }, 15,
            () => clickOn(accountPanel != null ? "accountClose" : "btnBattle"), settle: 1.5f)) yield return f;
        foreach (var f in step("battle-ghost", () => _runtime.activeSceneName == ChallengeScene.NAME && Config.isBattleMode() && GameRecorder.instance is { exists: true }, 15,
            () => clickOn("btnBattle"), settle: 1f)) yield return f;
        foreach (var f in step("battle-play", () => Pod.instance is { exists: true } pod && pod.getIsWorkingStatus(), 15)) yield return f;
        var bot = new StageBot(_frameSeconds);
        foreach (var f in step("battle-shot", () => Pod.instance is { podState: not PodState.ROTATION }, 20, () => shootWhen(bot.shouldShoot()))) yield return f;
        // The opponent's field shows when their record came with its inputs (a ghost recorded without them has none).
        if (OpponentInset.instance is { exists: true, stage: { } opponent })
            foreach (var f in step("battle-opponent", () => opponent.isReeling, 40, () => shootWhen(bot.shouldShoot()))) yield return f;
        // The stage runs out its time; the end screen then waits for the ghost's replay to end before the cups.
        foreach (var f in step("battle-result", () => buttonAt("battleReplayButton") != null, 180,
            () => shootWhen(GameManager.instance is { exists: true, isEndedGame: false } && bot.shouldShoot()), settle: 0.5f)) yield return f;
        foreach (var f in step("battle-list", () => _runtime.activeSceneName == BattleScene.NAME && showsText("boxCups0"), 15, () => clickOn("endBackButton"), settle: 1.5f)) yield return f;
        // The battle just played, watched again and paused half way (when both games came with their inputs).
        if (Services.Online.LastBattle.of(BattleList.getBattle(0)?.record_id ?? "") != null)
        {
            foreach (var f in step("replay-viewer", () => ReplayViewer.instance is { exists: true, me: not null } viewer && pauseHalfWay(viewer), 15,
                () => { if (_runtime.activeSceneName == BattleScene.NAME) clickOn("battleBox0"); }, settle: 0.5f)) yield return f;
            foreach (var f in step("replay-viewer-back", () => _runtime.activeSceneName == BattleScene.NAME && BattleCanvasHandler.instance is { exists: true }, 15,
                () => { if (_runtime.activeSceneName == ReplayViewerScene.NAME) clickOn("backButton"); }, settle: 1f)) yield return f;
        }
        foreach (var f in step("title-return", () => _runtime.activeSceneName == TitleScene.NAME && TitleCanvasHandler.instance is { exists: true }, 15,
            () => clickOn("backButton"), settle: 1.5f)) yield return f;
    }

    /// <summary>Seeks the viewer to half the battle and pauses it there; true once it is.</summary>
    private static bool pauseHalfWay(ReplayViewer viewer)
    {
        if (!viewer.isPaused) viewer.togglePause();
        if (viewer.tick != viewer.lastTick / 2) viewer.seek(viewer.lastTick / 2);
        return true;
    }

    /// <summary>The title's account panel while it shows.</summary>
    private static AccountGUI? accountPanel => AccountGUI.instance is { exists: true } gui && gui.gameObject.activeInHierarchy ? gui : null;

    private static bool isShown(GameObject? box) => box is { activeInHierarchy: true };

    /// <summary>The registration box, its two fields typed in after a click on each, and its button.</summary>
    private void register(string name, string password)
    {
        if (accountPanel is not { } gui) return;
        if (!isShown(gui.registerBox)) clickOn("btnShowRegister");
        else if (enter(gui.registerUsernameInput, name) && enter(gui.registerPasswordInput, password)) clickOn("btnRegister");
    }

    /// <summary>Puts the caret in the field with the pointer, then types; true once the field holds the text.</summary>
    private bool enter(InputField? field, string text)
    {
        if (field == null) return false;
        if (field.text == text) return true;
        if (!field.isFocused) clickOn(field.gameObject.name);
        else if (field.text.Length == 0) _input.Type(text);
        return false;
    }

    /// <summary>Whether a text of that object's name is drawn and says something.</summary>
    private bool showsText(string name)
    {
        foreach (var item in _runtime.ui.EnumerateDrawOrder())
            if (item.graphic.gameObject.name == name && item.graphic is Text { text.Length: > 0 }) return true;
        return false;
    }

    private static string randomLetters(int count)
    {
        var letters = new char[count];
        for (int i = 0; i < count; i++) letters[i] = (char)('a' + Rand.Range(0, 26));
        return new string(letters);
    }
}
