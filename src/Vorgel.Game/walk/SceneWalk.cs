using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Game.Play.Bot;
using Vorgel.Game.Play;
using Vorgel.Game.Scenes;
using Vorgel.Game.Screens.Map;
using Vorgel.Game.Screens.Shop;
using Vorgel.Game.Screens.Title;

namespace Vorgel.Game.Walk;

/// <summary>
/// A scripted visit of every scene, driven by its host one frame at a time: the title, a Classic stage played by
/// the bot until the claw brings a catch home, the shop, the Challenge map, a Challenge stage with a shot, and a
/// battle against a ghost of the game server, from the title's BATTLE button to the result and back to the title.
/// Each step waits, within a limit of game time, for what shows that it worked; the first error that game code
/// reports fails the walk. It exists so that a build of the game (ahead-of-time compiled above all) can be shown
/// to play, not only to open its window.
/// </summary>
public sealed partial class SceneWalk
{
    /// <summary>A Challenge stage past the first stages' tutorials.</summary>
    public const int ChallengeStage = 3;

    private readonly GameRuntime _runtime;
    private readonly ScriptedInput _input;
    private readonly float _frameSeconds;
    private readonly IEnumerator<bool> _frames;
    private readonly List<string> _passed = new();
    private readonly bool _battleOnly;
    private readonly string? _until;

    /// <param name="input">The runtime's input device; the walk presses through it and nothing else.</param>
    /// <param name="frameSeconds">Length of the frames the host steps the game with.</param>
    /// <param name="battleOnly">Only the battle's steps, from the title's BATTLE on.</param>
    /// <param name="until">The step the walk ends after (null: the last).</param>
    public SceneWalk(GameRuntime runtime, ScriptedInput input, float frameSeconds, bool battleOnly = false, string? until = null)
    {
        _runtime = runtime;
        _battleOnly = battleOnly;
        _until = until;
        _input = input;
        _frameSeconds = frameSeconds;
        var logged = runtime.onError;
        runtime.onError = (e, where) =>
        {
            failure ??= $"{where}: {e.GetType().Name}: {e.Message}";
            if (logged != null) logged(e, where);
            else runtime.devices.log.Write(LogLevel.Error, $"{where}: {e}");
        };
        _frames = walk().GetEnumerator();
    }

    /// <summary>The steps done so far, in order.</summary>
    public IReadOnlyList<string> passed => _passed;

    /// <summary>The step that passed in the last <see cref="BeforeFrame"/>: the coming frame still shows its scene, for a host's picture.</summary>
    public string? justPassed { get; private set; }

    /// <summary>What went wrong: the step that ran out of time, or the first error reported.</summary>
    public string? failure { get; private set; }

    public bool finished { get; private set; }

    /// <summary>Call before each frame; queues that frame's input.</summary>
    public void BeforeFrame()
    {
        justPassed = null;
        if (finished) return;
        if (failure != null || (_until != null && _passed.Contains(_until)) || !_frames.MoveNext()) finished = true;
    }

    private IEnumerable<bool> walk()
    {
        if (_battleOnly)
        {
            foreach (var f in battle()) yield return f;
            yield break;
        }
        foreach (var f in step("title", () => _runtime.activeSceneName == TitleScene.NAME && TitleCanvasHandler.instance is { exists: true }, 10, settle: 1.5f)) yield return f;

        Config.setClassicMode();
        Config.setCurrentLevel(1);
        Config.setCurrentDollar(0);
        _runtime.LoadScene(ClassicScene.NAME);
        foreach (var f in step("classic", () => Pod.instance is { exists: true } pod && pod.getIsWorkingStatus(), 15)) yield return f;
        var bot = new StageBot(_frameSeconds);
        foreach (var f in step("classic-catch", () => dollars > 0 && Pod.instance?.podState == PodState.ROTATION, 40, () => shootWhen(bot.shouldShoot()))) yield return f;

        _runtime.LoadScene(ItemShopScene.NAME);
        foreach (var f in step("shop", () => _runtime.activeSceneName == ItemShopScene.NAME && ShopItemCanvasHandler.instance is { exists: true }, 10, settle: 1.5f)) yield return f;

        Config.setChallengeMode();
        _runtime.LoadScene(StageSelectScene.NAME);
        foreach (var f in step("map", () => _runtime.activeSceneName == StageSelectScene.NAME && StageCanvasHandler.instance is { exists: true }, 10, settle: 1.5f)) yield return f;

        Config.maxLevel = Math.Max(Config.maxLevel, ChallengeStage);
        Config.setCurrentLevel(ChallengeStage);
        _runtime.LoadScene(ChallengeScene.NAME);
        foreach (var f in step("challenge", () => _runtime.activeSceneName == ChallengeScene.NAME && buttonAt(PlayButton) != null, 10)) yield return f;
        foreach (var f in step("challenge-play", () => Pod.instance is { exists: true } pod && pod.getIsWorkingStatus(), 10, () => clickOn(PlayButton))) yield return f;
        var challengeBot = new StageBot(_frameSeconds);
        foreach (var f in step("challenge-shot", () => Pod.instance is { podState: not PodState.ROTATION }, 20, () => shootWhen(challengeBot.shouldShoot()))) yield return f;

        foreach (var f in battle()) yield return f;
    }

    private const string PlayButton = "playButton";

    /// <summary>Where a press reaches the named button first: the middle of its graphic, when nothing covers it.</summary>
    private Vector2? buttonAt(string name)
    {
        foreach (var item in _runtime.ui.EnumerateDrawOrder())
        {
            if (item.graphic.gameObject.name != name) continue;
            var centre = item.rect.center;
            if (_runtime.ui.RaycastTopmost(centre)?.gameObject.name == name) return centre;
        }
        return null;
    }

    private int _clickWait;

    /// <summary>Clicks the button with the pointer, then leaves it a second to act before clicking again.</summary>
    private void clickOn(string name)
    {
        if (_clickWait-- > 0 || buttonAt(name) is not { } at) return;
        _input.Click(at);
        _clickWait = (int)(1f / _frameSeconds);
    }

    private static int dollars => GameManager.instance is { exists: true } gm ? gm.getCurrentDollar() : 0;

    private void shootWhen(bool press)
    {
        if (!press) return;
        // Below the ledge, clear of the bars and buttons, as a player's pointer would be.
        _input.MoveTo(new Vector2(_runtime.screenSize.X / 2, _runtime.screenSize.Y * 0.8f));
        _input.PressKey(KeyCode.Space);
    }

    /// <summary>Frames until <paramref name="done"/> holds; fails the walk after <paramref name="maxSeconds"/> of game time.</summary>
    /// <param name="settle">Seconds of the scene shown after it has passed, for its fades and panels, before the picture.</param>
    private IEnumerable<bool> step(string name, Func<bool> done, float maxSeconds, Action? eachFrame = null, float settle = 0)
    {
        int limit = (int)Math.Ceiling(maxSeconds / _frameSeconds);
        for (int frame = 0; frame < limit; frame++)
        {
            if (done())
            {
                for (int f = 0; f < (int)(settle / _frameSeconds); f++) yield return true;
                _passed.Add(name);
                justPassed = name;
                // One more frame of this scene before the next step asks for another, for the host's picture.
                yield return true;
                yield break;
            }
            eachFrame?.Invoke();
            yield return true;
        }
        failure ??= $"{name}: not reached within {maxSeconds:0} s of game time";
        yield return false;
    }
}
