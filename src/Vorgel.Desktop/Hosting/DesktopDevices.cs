using Raylib_cs;
using Vorgel.Art.Text;
using Vorgel.Desktop.Audio;
using Vorgel.Desktop.Rendering;
using Vorgel.Engine;
using Vorgel.Engine.Audio;
using Vorgel.Engine.Content;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Net;
using Vorgel.Engine.Storage;

namespace Vorgel.Desktop.Hosting;

/// <summary>
/// The real devices of a desktop run, and the renderer that draws the game. Made without the window, so the game
/// can be set up while the window opens; the sound device opens on a worker afterwards (<see cref="StartOpeningAudio"/>)
/// and takes over at <see cref="AttachAudio"/>.
/// </summary>
internal sealed class DesktopDevices : IDisposable
{
    private readonly DeferredAudioDevice _audio;
    private readonly HttpClientTransport _http;
    private Task<RaylibAudioDevice?>? _opening;

    private DesktopDevices(RuntimeDevices runtimeDevices, DesktopRenderer renderer, DeferredAudioDevice audio, HttpClientTransport http)
    {
        this.runtimeDevices = runtimeDevices;
        this.renderer = renderer;
        _audio = audio;
        _http = http;
    }

    public RuntimeDevices runtimeDevices { get; }
    public DesktopRenderer renderer { get; }

    public const string NoSoundDevice = "no sound device: the game runs silent";

    /// <summary>
    /// Makes the devices; any thread, as none needs the window. Throws <see cref="FileNotFoundException"/> naming a
    /// missing font. With the game server on this machine the network counts as reachable even when no interface
    /// is up.
    /// </summary>
    public static DesktopDevices Create(string dataDir, Action quit, bool serverOnLoopback, IInputDevice input)
    {
        var log = new StderrLogSink(verbose: Environment.GetEnvironmentVariable("VORGEL_VERBOSE") == "1");
        var fonts = FontSet.LoadDefault();
        var audio = new DeferredAudioDevice();
        var http = new HttpClientTransport();
        var devices = new RuntimeDevices
        {
            input = input,
            audio = audio,
            http = http,
            store = new JsonFileKeyValueStore(dataDir, log),
            platform = new DesktopPlatform(quit, log)
            {
                AlwaysReachable = serverOnLoopback,
                // Called from the game's main loop, the thread that owns the window.
                clipboard = text =>
                {
                    Raylib.SetClipboardText(text);
                    return true;
                },
            },
            random = new SeededRandom((ulong)Environment.TickCount64 ^ ((ulong)Environment.ProcessId << 32)),
            log = log,
            calendar = new SystemCalendar(),
            sprites = new ArtSpriteCatalog(),
            texts = new Vorgel.Game.ShippedTexts(),
        };
        return new DesktopDevices(devices, new DesktopRenderer(fonts), audio, http);
    }

    /// <summary>
    /// Opens the sound device on a worker. The sound libraries' own output is silenced meanwhile, process-wide,
    /// so nothing else should print until <see cref="AttachAudio"/>.
    /// </summary>
    public void StartOpeningAudio() => _opening ??= Task.Run(RaylibAudioDevice.TryOpen);

    /// <summary>Main thread: waits for the sound device (or finds there is none) and plays through it from now on.</summary>
    public void AttachAudio()
    {
        if (_audio.device != null) return;
        StartOpeningAudio();
        var opened = _opening!.GetAwaiter().GetResult();
        if (opened == null) Console.Error.WriteLine(NoSoundDevice);
        _audio.Attach(opened ?? (IAudioDevice)new NullAudioDevice());
    }

    /// <summary>
    /// Holds the loop until every request sent has its answer, for a scripted walk: an answer then comes in the
    /// frame after its request, as on any machine, and no step's time runs out behind a slow server.
    /// </summary>
    public void AwaitAnswers() =>
        _http.WaitUntilAnsweredAsync(HttpClientTransport.DefaultTimeout + TimeSpan.FromSeconds(1)).GetAwaiter().GetResult();

    public void Dispose()
    {
        renderer.Dispose();
        // A device still opening is waited for, so it can be closed.
        if (_opening != null) (_opening.GetAwaiter().GetResult())?.Dispose();
        _http.Dispose();
    }
}
