using System.Reflection;
using Vorgel.Engine;
using Vorgel.Engine.Audio;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Hosting;
using Vorgel.Engine.Net;
using Vorgel.Game.Scenes;
using Vorgel.Game.Screens.Title;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Title;

/// <summary>
/// The whole game on the headless host. It waits on an empty scene until <see cref="start"/> builds the title and
/// runs its first frame, so a test can first set the stored state the title starts from. A shared data folder
/// makes two hosts two launches of one installation.
/// </summary>
internal sealed class TitleHost : IDisposable
{
    private readonly HeadlessHost _host;

    /// <param name="server">The game server the account service talks to; none when null.</param>
    /// <param name="http">A real transport for a loopback server; the fake network when null.</param>
    /// <param name="sprites">The sprites that exist; none when null.</param>
    /// <param name="utcStart">The calendar at launch; a later time with the same folder is a later launch.</param>
    /// <param name="options">The launch options whole; they take the place of <paramref name="server"/>.</param>
    /// <param name="framesPerSecond">The rate the host's frames are stepped at, as a display's refresh.</param>
    public TitleHost(string? dataDir = null, Vorgel.Game.Services.Online.IServerLocator? server = null, IHttpTransport? http = null,
        ISpriteCatalog? sprites = null, DateTime? utcStart = null, TimeSpan? localOffset = null, GameLaunchOptions? options = null,
        System.Numerics.Vector2? screenSize = null, int framesPerSecond = 60)
    {
        var headless = new HeadlessOptions { dataDir = dataDir, texts = new ShippedTexts(), http = http, sprites = sprites, framesPerSecond = framesPerSecond };
        if (screenSize is { } size) headless.screenSize = size;
        if (utcStart is { } start) headless.utcStart = start;
        if (localOffset is { } offset) headless.localOffset = offset;
        var launch = options ?? new GameLaunchOptions { server = server };
        _host = HeadlessHost.Start(rt => register(rt, launch), Boot, headless);
        GameRuntime.Current = runtime;
    }

    private const string Boot = "boot";

    private static void register(GameRuntime runtime, GameLaunchOptions options)
    {
        GameSetup.Register(runtime, options);
        runtime.RegisterScene(new Scene(Boot, _ => { }));
    }

    public void Dispose() => _host.Dispose();

    public GameRuntime runtime => _host.runtime;
    public NullAudioDevice audio => _host.audio;
    public TestPlatform platform => _host.platform;
    public MemoryLogSink log => _host.log;
    public string scene => _host.sceneName;
    public TitleCanvasHandler title => TitleCanvasHandler.instance ?? throw new InvalidOperationException("no title");

    public void setInt(string key, int value) => _host.store.SetInt(key, value);
    public void setString(string key, string value) => _host.store.SetString(key, value);
    public int getInt(string key) => _host.store.GetInt(key, -1);
    public string getString(string key) => _host.store.GetString(key, "absent");

    /// <summary>Builds the title and runs its first frame: its start-up.</summary>
    public TitleHost start()
    {
        build();
        _host.StepFrame();
        return this;
    }

    /// <summary>Builds the title without running a frame: created, not yet started.</summary>
    public void build()
    {
        GameRuntime.Current = runtime;
        runtime.LoadSceneNow(TitleScene.NAME);
    }

    /// <summary>Loads another scene of the game and runs its first frame.</summary>
    public void open(string sceneName)
    {
        GameRuntime.Current = runtime;
        runtime.LoadSceneNow(sceneName);
        _host.StepFrame();
    }

    public FakeHttpTransport http => (FakeHttpTransport)_host.http;
    public ManualCalendar calendar => _host.calendar;

    public void step() => _host.StepFrame();

    /// <summary>The headless host itself, for what the wrappers here do not cover.</summary>
    public HeadlessHost host => _host;
    public void stepSeconds(float seconds) => _host.StepSeconds(seconds);
    public void stepUntil(string what, Func<bool> condition, float maxSeconds = 10) => _host.StepUntil(what, condition, maxSeconds);

    /// <summary>Clicks the named button or toggle; fails when there is none to click.</summary>
    public void click(string objectName) => Assert.True(_host.ClickButton(objectName), $"no '{objectName}' to click");

    public void pressEscape() => _host.PressEscape();

    public string? textOf(string objectName) => _host.TextOf(objectName);

    public GameObject obj(string name) => _host.Object(name) ?? throw new InvalidOperationException($"no object '{name}'");

    public bool shown(string name) => _host.Object(name) is { } go && go.activeInHierarchy;

    public void pressAt(System.Numerics.Vector2 screenPixel) => _host.input.PressPrimary(screenPixel);
    public void moveTo(System.Numerics.Vector2 screenPixel) => _host.input.MoveTo(screenPixel);
    public void release() => _host.input.ReleasePrimary();

    /// <summary>The clips started since the last call.</summary>
    public List<string> takeCues()
    {
        var cues = audio.Played.Select(p => p.Clip).ToList();
        audio.Clear();
        return cues;
    }

    /// <summary>The game's own layout resources, so the play scenes a test walks into can build.</summary>
    private sealed class ShippedTexts : ITextResources
    {
        public string? Load(string path)
        {
            return Vorgel.Shared.Layouts.StageResources.load(path);
        }
    }
}
