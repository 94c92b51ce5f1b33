using System.Numerics;
using System.Reflection;
using Vorgel.Engine;
using Vorgel.Engine.Audio;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Hosting;
using Vorgel.Engine.Net;
using Vorgel.Game.Tests.Fixtures;
using Vorgel.Game.Play;
using Vorgel.Game.Scenes;

namespace Vorgel.Game.Tests.Play;

/// <summary>
/// The headless host running the real play scenes at 60 Hz: scripted input, null audio, a fresh store in a
/// temporary folder, the game's own layout resources unless a test gives its own text for a path.
/// </summary>
internal sealed class PlayHost : IDisposable
{
    public const float FRAME = 1f / 60f;
    private const string Nothing = "nothing";

    private readonly HeadlessHost _host;

    public PlayHost(float screenWidth = 1280, float screenHeight = 720)
    {
        _host = HeadlessHost.Start(register, Nothing, new HeadlessOptions
        {
            screenSize = new Vector2(screenWidth, screenHeight),
            sprites = new AnySprite(),
            texts = new LayoutTexts(this),
        });
        GameRuntime.Current = runtime;
    }

    // The play scene is loaded once the test has set up the stored state it starts from.
    private static void register(GameRuntime runtime)
    {
        runtime.RegisterScene(new Scene(Nothing, _ => { }));
        runtime.RegisterScene(ClassicScene.create());
        runtime.RegisterScene(ChallengeScene.create());
        runtime.RegisterScene(ItemShopScene.create());
        runtime.RegisterScene(ItemShopChallengeScene.create());
    }

    public void Dispose() => _host.Dispose();

    public GameRuntime runtime => _host.runtime;
    public ScriptedInput input => _host.input;
    public HeadlessHost host => _host;
    public MemoryLogSink log => _host.log;
    public NullAudioDevice audio => _host.audio;
    public ManualCalendar calendar => _host.calendar;
    public FakeHttpTransport http => (FakeHttpTransport)_host.http;
    public Dictionary<string, string> texts { get; } = new(StringComparer.Ordinal);

    /// <summary>False: only the test's own texts exist.</summary>
    public bool useShippedLayouts { get; set; } = true;

    /// <summary>Every Classic layout a background and nothing on the field.</summary>
    public PlayHost withEmptyField()
    {
        emptyClassicFields = true;
        return this;
    }

    private bool emptyClassicFields { get; set; }

    /// <summary>A Challenge stage with nothing on the field, later than the first-stage tutorials.</summary>
    public PlayHost startChallengeOnEmptyField(int stage, int target = 600, int seconds = 20)
    {
        GameRuntime.Current = runtime;
        Config.maxLevel = Math.Max(stage, 3);
        texts["challenge/" + stage] = "bg1|{\"earningRequired\":" + target + ",\"timerVal\":" + seconds + "}";
        startChallenge(stage);
        gm._initGame();
        stepFrame();
        return this;
    }

    /// <summary>A battle on a stage with nothing on the field, in play.</summary>
    public PlayHost startBattleOnEmptyField(int stage, int target = 600, int seconds = 20)
    {
        Config.setBattleMode();
        Config.setCurrentLevel(stage);
        texts["challenge/" + stage] = "bg1|{\"earningRequired\":" + target + ",\"timerVal\":" + seconds + "}";
        runtime.LoadSceneNow(ChallengeScene.NAME);
        stepFrame();
        gm._initGame();
        stepFrame();
        return this;
    }

    /// <summary>Ends the stage the way an emptied field does: the check after the claw's return finds nothing.</summary>
    public void endByEmptyField()
    {
        gm.checkRodWithDelay(0.1f);
        stepUntil("the stage ends", () => gm.isEndedGame, 1);
        // What the end opened starts up in the next frame, before a player could press anything on it.
        stepFrame();
    }

    /// <summary>The scenes asked for through the game's scene change, in order.</summary>
    public List<string> captureSceneLoads()
    {
        var loads = new List<string>();
        Config.onLoadScene = loads.Add;
        return loads;
    }

    public GameManager gm => inThisGame(() => GameManager.instance) ?? throw new InvalidOperationException("no controller");
    public Pod pod => inThisGame(() => Pod.instance) ?? throw new InvalidOperationException("no claw");

    /// <summary>Reads what this game holds, when another host ran on the thread since.</summary>
    public T inThisGame<T>(Func<T> read)
    {
        GameRuntime.Current = runtime;
        return read();
    }

    /// <summary>Loads Classic at <paramref name="level"/> and runs its first frame (start-ups).</summary>
    public PlayHost startClassic(int level = 1, int carriedDollars = 0)
    {
        GameRuntime.Current = runtime;
        Config.setClassicMode();
        Config.setCurrentLevel(level);
        Config.setCurrentDollar(carriedDollars);
        runtime.LoadSceneNow(ClassicScene.NAME);
        stepFrame();
        return this;
    }

    public PlayHost startChallenge(int stage)
    {
        GameRuntime.Current = runtime;
        Config.setChallengeMode();
        Config.setCurrentLevel(stage);
        runtime.LoadSceneNow(ChallengeScene.NAME);
        stepFrame();
        return this;
    }

    public string sceneName => runtime.activeSceneName;

    public void stepFrame()
    {
        GameRuntime.Current = runtime;
        _host.StepFrame();
    }

    public void stepSeconds(float seconds)
    {
        GameRuntime.Current = runtime;
        _host.StepSeconds(seconds);
    }

    /// <summary>Steps until <paramref name="condition"/> holds, failing with <paramref name="what"/>; returns the seconds waited.</summary>
    public float stepUntil(string what, Func<bool> condition, float maxSeconds = 30)
    {
        GameRuntime.Current = runtime;
        double from = runtime.clock.unscaledTime;
        _host.StepUntil(what, condition, maxSeconds);
        return (float)(runtime.clock.unscaledTime - from);
    }

    /// <summary>Until the banner is gone and the claw is working.</summary>
    public void untilPlaying() => stepUntil("play begins", () => Exists(Pod.instance) && pod.getIsWorkingStatus());

    /// <summary>Presses space with the pointer in the field, below the line above which taps never shoot.</summary>
    public void pressSpace(float worldY = 0)
    {
        _host.MovePointerToWorld(new Vector2(0, worldY));
        _host.PressSpace();
    }

    /// <summary>Presses a key for one frame.</summary>
    public void pressKey(KeyCode key) => _host.PressKey(key);

    /// <summary>Clicks the shown button of that name as a pointer would; false when it is hidden or absent.</summary>
    public bool clickButton(string objectName) => _host.ClickButton(objectName);

    public string? textOf(string objectName) => _host.TextOf(objectName);

    public GameObject? find(string objectName) => _host.Object(objectName);

    /// <summary>The win and loss animation of the Classic end screen.</summary>
    public Vorgel.Game.Screens.Play.EndScreenMood endMood => find("endMood")!.GetComponent<Vorgel.Game.Screens.Play.EndScreenMood>()!;

    public void clickWorld(Vector3 world) => _host.TapWorld(new Vector2(world.X, world.Y));

    /// <summary>Creates a field object from the scene's templates, with its values set before it enters play.</summary>
    public T place<T>(int templateIndex, Vector3 at, Action<T>? set = null) where T : Rod
    {
        GameRuntime.Current = runtime;
        var go = GameObject.Instantiate(StageLoader.instance!.itemPrefabs[templateIndex], at);
        var rod = go.GetComponent<T>() ?? throw new InvalidOperationException($"template {templateIndex} carries no {typeof(T).Name}");
        set?.Invoke(rod);
        return rod;
    }

    private static bool Exists(Component? c) => Component.Exists(c);

    /// <summary>A test's own texts first, then the layouts shipped with the game.</summary>
    private sealed class LayoutTexts(PlayHost host) : ITextResources
    {
        public string? Load(string path)
        {
            if (host.texts.TryGetValue(path, out var text)) return text;
            if (host.emptyClassicFields && path.StartsWith("classic/", StringComparison.Ordinal) && path != "classic/vorgel_classic_target") return "bg1";
            if (!host.useShippedLayouts) return null;
            return Vorgel.Shared.Layouts.StageResources.load(path);
        }
    }
}
