using System.Numerics;
using System.Reflection;
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Game.Core;
using Vorgel.Game.Scenes;
using Vorgel.Game.State;
using Vorgel.Game.Tests.Fixtures;

namespace Vorgel.Game.Tests.Play;

/// <summary>
/// Runs the real play scenes frame by frame at 60 Hz on in-memory devices: scripted input, a fresh store, the
/// game's own layout resources unless a test gives its own text for a path.
/// </summary>
internal sealed class PlayHost
{
    public const float FRAME = 1f / 60f;

    public PlayHost(float screenWidth = 1280, float screenHeight = 720)
    {
        runtime = new GameRuntime(new RuntimeDevices
        {
            input = input,
            audio = new FixtureAudio(),
            http = new FixtureHttp(),
            store = new FixtureKeyValueStore(),
            platform = new FixturePlatform(),
            random = new SeededRandom(7),
            log = log,
            calendar = new ManualCalendar(ConfigFixture.Start),
            sprites = new AnySprite(),
            texts = new LayoutTexts(this),
        })
        { screenSize = new Vector2(screenWidth, screenHeight) };
        runtime.onError = (e, where) => errors.Add($"{where}: {e}");
        runtime.RegisterScene(ClassicScene.create());
        runtime.RegisterScene(ChallengeScene.create());
        GameRuntime.Current = runtime;
        Config.resetLaunchState();
        forgetInstances();
    }

    /// <summary>The single instances of an earlier test's world are not this world's.</summary>
    private static void forgetInstances()
    {
        GameManager.instance = null;
        Pod.instance = null;
        EffectManager.instance = null;
        StageLoader.instance = null;
        ChallengeSetting.instance = null;
        BackgroundManager.instance = null;
        Shell.PlaySound.instance = null;
    }

    /// <summary>A Classic layout with a background and nothing on the field.</summary>
    public PlayHost withEmptyField(int layout = 1)
    {
        texts["classic/" + layout] = "bg1";
        return this;
    }

    public GameRuntime runtime { get; }
    public ScriptedInput input { get; } = new();
    public MemoryLogSink log { get; } = new();
    public Dictionary<string, string> texts { get; } = new(StringComparer.Ordinal);
    public List<string> errors { get; } = new();

    /// <summary>False: only the test's own texts exist.</summary>
    public bool useShippedLayouts { get; set; } = true;

    public GameManager gm => GameManager.instance ?? throw new InvalidOperationException("no controller");
    public Pod pod => Pod.instance ?? throw new InvalidOperationException("no claw");

    /// <summary>Loads Classic at <paramref name="level"/> and runs its first frame (start-ups).</summary>
    public PlayHost startClassic(int level = 1, int carriedDollars = 0)
    {
        Config.setClassicMode();
        Config.setCurrentLevel(level);
        Config.setCurrentDollar(carriedDollars);
        runtime.LoadSceneNow(ClassicScene.NAME);
        stepFrame();
        return this;
    }

    public PlayHost startChallenge(int stage)
    {
        Config.setChallengeMode();
        Config.setCurrentLevel(stage);
        runtime.LoadSceneNow(ChallengeScene.NAME);
        stepFrame();
        return this;
    }

    public void stepFrame()
    {
        GameRuntime.Current = runtime;
        runtime.Step(FRAME);
        if (errors.Count > 0) throw new Xunit.Sdk.XunitException("game code failed: " + string.Join("\n", errors));
    }

    public void stepSeconds(float seconds)
    {
        int frames = (int)MathF.Round(seconds / FRAME);
        for (int i = 0; i < frames; i++) stepFrame();
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails naming <paramref name="what"/> after <paramref name="maxSeconds"/>.</summary>
    public float stepUntil(string what, Func<bool> condition, float maxSeconds = 30)
    {
        float waited = 0;
        while (!condition())
        {
            if (waited > maxSeconds) throw new Xunit.Sdk.XunitException($"not reached within {maxSeconds} s: {what}");
            stepFrame();
            waited += FRAME;
        }
        return waited;
    }

    /// <summary>Until the banner is gone and the claw is working.</summary>
    public void untilPlaying() => stepUntil("play begins", () => Exists(Pod.instance) && pod.getIsWorkingStatus());

    /// <summary>Presses space with the pointer in the field, below the line above which taps never shoot.</summary>
    public void pressSpace(float worldY = 0)
    {
        input.MoveTo(screenPixelOf(new Vector3(0, worldY, 0)));
        input.PressKey(KeyCode.Space);
    }

    public void clickWorld(Vector3 world) => input.Click(screenPixelOf(world));

    /// <summary>A world point as a screen pixel with the origin at the top-left, as input devices report it.</summary>
    public Vector2 screenPixelOf(Vector3 world)
    {
        var s = Camera.main.WorldToScreenPoint(world);
        return new Vector2(s.X, runtime.screenSize.Y - s.Y);
    }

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

    private sealed class AnySprite : ISpriteCatalog
    {
        public bool TryGet(string name, out Vector2 size, out Vector2 pivot)
        {
            size = Vector2.One;
            pivot = new Vector2(0.5f, 0.5f);
            return true;
        }
    }

    /// <summary>A test's own texts first, then the layouts shipped with the game.</summary>
    private sealed class LayoutTexts(PlayHost host) : ITextResources
    {
        private static readonly Assembly Game = typeof(GameManager).Assembly;

        public string? Load(string path)
        {
            if (host.texts.TryGetValue(path, out var text)) return text;
            if (!host.useShippedLayouts) return null;
            using var stream = Game.GetManifestResourceStream(path);
            if (stream == null) return null;
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
    }
}
