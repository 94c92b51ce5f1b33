using System.Numerics;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Tests.Fakes;

namespace Vorgel.Engine.Tests;

/// <summary>A running game with an empty scene and in-memory devices; errors are collected, not logged.</summary>
internal sealed class TestWorld
{
    public const string SceneName = "test";

    public TestWorld()
    {
        devices = new RuntimeDevices
        {
            input = input,
            audio = new TestAudioDevice(),
            http = new TestHttpTransport(),
            store = new TestKeyValueStore(),
            platform = new Vorgel.Engine.Devices.TestPlatform(),
            random = new SeededRandom(1),
            log = log,
            calendar = new ManualCalendar(new DateTime(2024, 1, 1)),
            sprites = sprites,
            texts = new TestTextResources(),
        };
        runtime = new GameRuntime(devices) { onError = (e, where) => errors.Add((e, where)) };
        runtime.RegisterScene(new Scene(SceneName, _ => { }));
        runtime.LoadSceneNow(SceneName);
    }

    public RuntimeDevices devices { get; }
    public GameRuntime runtime { get; }
    public ScriptedInput input { get; } = new();
    public MemoryLogSink log { get; } = new();
    public TestSpriteCatalog sprites { get; } = new();
    public List<(Exception error, string where)> errors { get; } = new();

    public float timeScale { get => runtime.clock.timeScale; set => runtime.clock.timeScale = value; }

    /// <summary>Creates an object in the running scene at <paramref name="at"/> with the given components.</summary>
    public GameObject Spawn(string name, Vector2 at, params Component[] components)
    {
        var go = new GameObject(name) { At = new Vector3(at, 0) };
        foreach (var c in components) go.AddComponent(c);
        runtime.Adopt(go);
        return go;
    }

    public void Step(float seconds = 0.1f) => runtime.Step(seconds);

    public void Steps(int frames, float seconds = 0.1f)
    {
        for (int i = 0; i < frames; i++) runtime.Step(seconds);
    }
}
