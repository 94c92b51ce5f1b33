using System.Numerics;
using Vorgel.Engine.Audio;
using Vorgel.Engine.Content;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Net;
using Vorgel.Engine.Storage;

namespace Vorgel.Engine.Hosting;

/// <summary>
/// The same game without a window: null audio, scripted input, a manual clock and calendar, a seeded random
/// source and a store in a temporary folder. Tests and tools drive it frame by frame.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool _ownsDataDir;
    private readonly List<string> _errors = new();

    private HeadlessHost(HeadlessOptions options, Action<GameRuntime> register)
    {
        this.options = options;
        _ownsDataDir = options.dataDir == null;
        dataDir = options.dataDir ?? Directory.CreateTempSubdirectory("vorgel-test-").FullName;
        log = new MemoryLogSink();
        input = new ScriptedInput();
        audio = new NullAudioDevice();
        calendar = new ManualCalendar(options.utcStart, options.localOffset);
        platform = new TestPlatform { SystemLanguage = options.systemLanguage };
        http = options.http ?? new FakeHttpTransport();
        store = new JsonFileKeyValueStore(dataDir, log);
        runtime = new GameRuntime(new RuntimeDevices
        {
            input = input,
            audio = audio,
            http = http,
            store = store,
            platform = platform,
            random = new SeededRandom(options.seed),
            log = log,
            calendar = calendar,
            sprites = options.sprites ?? new DictionarySpriteCatalog(),
            texts = options.texts ?? new DictionaryTextResources(),
        })
        {
            screenSize = options.screenSize,
        };
        if (options.strict) runtime.onError = (e, where) => _errors.Add($"{where}: {e}");
        register(runtime);
    }

    /// <summary>Starts a game whose scenes <paramref name="register"/> adds, at <paramref name="scene"/>.</summary>
    public static HeadlessHost Start(Action<GameRuntime> register, string scene, HeadlessOptions? options = null)
    {
        var host = new HeadlessHost(options ?? new HeadlessOptions(), register);
        host.runtime.LoadSceneNow(scene);
        host.ThrowIfErrors();
        return host;
    }

    public HeadlessOptions options { get; }
    public string dataDir { get; }
    public GameRuntime runtime { get; }
    public ScriptedInput input { get; }
    public NullAudioDevice audio { get; }
    public IHttpTransport http { get; }
    public ManualCalendar calendar { get; }
    public TestPlatform platform { get; }
    public MemoryLogSink log { get; }
    public IKeyValueStore store { get; }

    public float frameTime => 1f / options.framesPerSecond;
    public string sceneName => runtime.activeSceneName;

    // Time -----------------------------------------------------------------------------------

    public void StepFrame()
    {
        GameRuntime.Current = runtime;
        calendar.Advance(frameTime);
        runtime.Step(frameTime);
        ThrowIfErrors();
    }

    public void StepFrames(int count)
    {
        for (int i = 0; i < count; i++) StepFrame();
    }

    /// <summary>Runs whole frames covering <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => StepFrames((int)MathF.Round(seconds * options.framesPerSecond));

    /// <summary>Steps until <paramref name="condition"/> holds; fails naming <paramref name="what"/> after <paramref name="maxSeconds"/>.</summary>
    public void StepUntil(string what, Func<bool> condition, float maxSeconds = 30f)
    {
        int limit = (int)MathF.Ceiling(maxSeconds * options.framesPerSecond);
        for (int i = 0; i <= limit; i++)
        {
            GameRuntime.Current = runtime;
            if (condition()) return;
            StepFrame();
        }
        throw new TimeoutException($"not reached within {maxSeconds} s: {what}");
    }

    // Input ----------------------------------------------------------------------------------

    /// <summary>Screen pixel (origin top-left) of a world point.</summary>
    public Vector2 ScreenOf(Vector2 world)
    {
        GameRuntime.Current = runtime;
        var s = runtime.camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, runtime.screenSize.Y - s.Y);
    }

    /// <summary>Presses and releases the primary button at a world point (one frame each).</summary>
    public void TapWorld(Vector2 world)
    {
        input.PressPrimary(ScreenOf(world));
        StepFrame();
        input.ReleasePrimary();
        StepFrame();
    }

    public void MovePointerToWorld(Vector2 world) => input.MoveTo(ScreenOf(world));

    public void PressKey(KeyCode key)
    {
        input.PressKey(key);
        StepFrame();
    }

    public void PressSpace() => PressKey(KeyCode.Space);

    public void PressEscape() => PressKey(KeyCode.Escape);

    public void Type(string text)
    {
        input.Type(text);
        StepFrame();
    }

    /// <summary>Clicks the active button on the object of that name through the UI; false when there is none to click.</summary>
    public bool ClickButton(string objectName)
    {
        GameRuntime.Current = runtime;
        bool clicked = runtime.ui.ClickByName(objectName);
        StepFrame();
        return clicked;
    }

    // Reading --------------------------------------------------------------------------------

    /// <summary>The text shown by the widget on the object of that name, or null.</summary>
    public string? TextOf(string objectName)
    {
        GameRuntime.Current = runtime;
        return runtime.ui.TextOf(objectName);
    }

    public GameObject? Object(string name)
    {
        GameRuntime.Current = runtime;
        return runtime.FindIncludingInactive(name);
    }

    public T? Find<T>() where T : class
    {
        GameRuntime.Current = runtime;
        foreach (var c in runtime.FindObjectsOfType<T>(includeInactive: true)) return c;
        return null;
    }

    public IReadOnlyList<string> errors => _errors;

    private void ThrowIfErrors()
    {
        if (_errors.Count == 0) return;
        var all = string.Join("\n", _errors);
        _errors.Clear();
        throw new InvalidOperationException("game code failed:\n" + all);
    }

    public void Dispose()
    {
        GameRuntime.Current = runtime;
        runtime.DestroyAll();
        runtime.Shutdown();
        if (_ownsDataDir)
        {
            try { Directory.Delete(dataDir, recursive: true); }
            catch (IOException) { }
        }
    }
}
