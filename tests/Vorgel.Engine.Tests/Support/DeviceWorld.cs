/*
 * Runs a GameRuntime on in-memory devices, so a test can advance frames by hand and look at what
 * reached each device. Errors the runtime reports are gathered in one list instead of being
 * thrown, and Step checks that list once its frames are done. A test normally spawns a component,
 * then steps.
 */
using Vorgel.Engine.Audio;
using Vorgel.Engine.Content;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Net;
using Vorgel.Engine.Storage;

namespace Vorgel.Engine.Tests.Support;

/// <summary>A runtime on test devices: fake network, silent audio, memory store, manual calendar.</summary>
public sealed class DeviceWorld
{
    public const float FrameSeconds = 1f / 60f;

    public readonly FakeHttpTransport Http = new();
    public readonly NullAudioDevice Audio = new();
    public readonly MemoryKeyValueStore Store = new();
    public readonly TestPlatform Platform = new();
    public readonly MemoryLogSink Log = new();
    public readonly List<string> Errors = new();
    public readonly GameRuntime Runtime;

    /// <summary>
    /// A transport passed in takes the place of the Http field, which is then not wired to the
    /// runtime.
    /// </summary>
    public DeviceWorld(IHttpTransport? http = null)
    {
        Runtime = new GameRuntime(new RuntimeDevices
        {
            input = new ScriptedInput(),
            audio = Audio,
            http = http ?? Http,
            store = Store,
            platform = Platform,
            random = new SeededRandom(1),
            log = Log,
            calendar = new ManualCalendar(new DateTime(2024, 1, 1)),
            sprites = new DictionarySpriteCatalog(),
            texts = new DictionaryTextResources(),
        });
        Runtime.onError = (e, where) => Errors.Add($"{where}: {e}");
    }

    public T Spawn<T>(string name = "thing") where T : Component, new()
    {
        var go = new GameObject(name);
        var c = go.AddComponent<T>();
        Runtime.Adopt(go);
        return c;
    }

    /// <summary>
    /// Errors is not emptied here, so one reported error also fails the following calls.
    /// </summary>
    public void Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(seconds);
        Assert.Empty(Errors);
    }
}
