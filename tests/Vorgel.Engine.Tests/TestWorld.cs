using System.Numerics;
using Vorgel.Engine.Audio;
using Vorgel.Engine.Content;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Net;
using Vorgel.Engine.Storage;
using Vorgel.Engine.UI;

namespace Vorgel.Engine.Tests;

/// <summary>
/// A running game with an empty scene on the engine's in-memory devices and an 800×480 screen. Every step is one
/// frame of <see cref="frameSeconds"/> unless told otherwise. An error the runtime reports fails the test where it
/// happens, unless the test set <see cref="errorsExpected"/>; either way it is kept in <see cref="errors"/>.
/// </summary>
internal sealed class TestWorld
{
    public const string SceneName = "test";
    public const float DisplayFrame = 1f / 60f;

    public TestWorld(float frameSeconds = 0.1f, IHttpTransport? http = null, ISpriteCatalog? sprites = null)
    {
        this.frameSeconds = frameSeconds;
        devices = new RuntimeDevices
        {
            input = input,
            audio = audio,
            http = http ?? this.http,
            store = store,
            platform = platform,
            random = new SeededRandom(1),
            log = log,
            calendar = calendar,
            sprites = sprites ?? new DictionarySpriteCatalog(),
            texts = new DictionaryTextResources(),
        };
        runtime = new GameRuntime(devices) { screenSize = new Vector2(800, 480), onError = Report };
        runtime.RegisterScene(new Scene(SceneName, _ => { }));
        runtime.LoadSceneNow(SceneName);
    }

    public float frameSeconds { get; }
    public RuntimeDevices devices { get; }
    public GameRuntime runtime { get; }
    public UiSystem ui => runtime.ui;
    public ScriptedInput input { get; } = new();
    public NullAudioDevice audio { get; } = new();
    public FakeHttpTransport http { get; } = new();
    public MemoryKeyValueStore store { get; } = new();
    public TestPlatform platform { get; } = new();
    public MemoryLogSink log { get; } = new();
    public ManualCalendar calendar { get; } = new(new DateTime(2024, 1, 1));
    public List<(Exception error, string where)> errors { get; } = new();
    public bool errorsExpected { get; set; }

    public float timeScale { get => runtime.clock.timeScale; set => runtime.clock.timeScale = value; }

    /// <summary>Creates an object in the running scene at <paramref name="at"/> with the given components.</summary>
    public GameObject Spawn(string name, Vector2 at, params Component[] components)
    {
        var go = new GameObject(name) { At = new Vector3(at, 0) };
        foreach (var c in components) go.AddComponent(c);
        runtime.Adopt(go);
        return go;
    }

    public T Spawn<T>(string name = "thing") where T : Component, new()
    {
        var component = new T();
        Spawn(name, default, component);
        return component;
    }

    public void Step() => runtime.Step(frameSeconds);

    public void Step(float seconds) => runtime.Step(seconds);

    public void Steps(int frames) => Steps(frames, frameSeconds);

    public void Steps(int frames, float seconds)
    {
        for (int i = 0; i < frames; i++) runtime.Step(seconds);
    }

    /// <summary>Adopts a canvas object holding the given children.</summary>
    public GameObject AddCanvas(int sortingOrder, params GameObject[] children)
    {
        var root = new GameObject("Canvas") { rect = { }, Components = { new Canvas { sortingOrder = sortingOrder } } };
        foreach (var child in children) root.Children.Add(child);
        runtime.Adopt(root);
        return root;
    }

    /// <summary>Press and release at one pixel: two frames.</summary>
    public void Click(Vector2 pixel)
    {
        input.Click(pixel);
        Steps(2);
    }

    public void Press(Vector2 pixel)
    {
        input.PressPrimary(pixel);
        Step();
    }

    public void MoveTo(Vector2 pixel)
    {
        input.MoveTo(pixel);
        Step();
    }

    public void Release()
    {
        input.ReleasePrimary();
        Step();
    }

    public void Type(string text)
    {
        input.Type(text);
        Step();
    }

    public void Key(KeyCode key)
    {
        input.PressKey(key);
        Step();
    }

    private void Report(Exception error, string where)
    {
        errors.Add((error, where));
        if (!errorsExpected) throw new InvalidOperationException($"unexpected error in {where}", error);
    }
}
