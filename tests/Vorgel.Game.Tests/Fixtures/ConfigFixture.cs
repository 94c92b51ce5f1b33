using Vorgel.Engine;
using Vorgel.Engine.Audio;
using Vorgel.Engine.Content;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Net;
using Vorgel.Engine.Storage;

namespace Vorgel.Game.Tests.Fixtures;

/// <summary>
/// A fresh install: a running game on in-memory devices, made current for this thread, so Config starts at its
/// launch state. The network takes requests and never answers them.
/// </summary>
internal sealed class ConfigFixture
{
    public static readonly DateTime Start = new(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public ConfigFixture(params string[] sceneNames)
    {
        store = new MemoryKeyValueStore(log);
        runtime = new GameRuntime(new RuntimeDevices
        {
            input = new ScriptedInput(),
            audio = new NullAudioDevice(),
            http = new FakeHttpTransport { DefaultReply = null },
            store = store,
            platform = platform,
            random = new SeededRandom(7),
            log = log,
            calendar = calendar,
            sprites = new DictionarySpriteCatalog(),
            texts = new DictionaryTextResources(),
        });
        foreach (var name in sceneNames) runtime.RegisterScene(new Scene(name, _ => { }));
        GameRuntime.Current = runtime;
    }

    public GameRuntime runtime { get; }
    public MemoryLogSink log { get; } = new();
    public MemoryKeyValueStore store { get; }
    public TestPlatform platform { get; } = new();
    public ManualCalendar calendar { get; } = new(Start);

    /// <summary>Runs one frame, so a requested scene change takes place.</summary>
    public void step() => runtime.Step(1f / 60f);
}
