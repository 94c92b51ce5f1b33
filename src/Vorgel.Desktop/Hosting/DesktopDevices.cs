using Vorgel.Art.Text;
using Vorgel.Desktop.Audio;
using Vorgel.Desktop.Input;
using Vorgel.Desktop.Rendering;
using Vorgel.Engine;
using Vorgel.Engine.Audio;
using Vorgel.Engine.Content;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Net;
using Vorgel.Engine.Storage;

namespace Vorgel.Desktop.Hosting;

/// <summary>The real devices of a desktop run, and the renderer that draws the game.</summary>
internal sealed class DesktopDevices : IDisposable
{
    private readonly RaylibAudioDevice? _audio;
    private readonly HttpClientTransport _http;
    private readonly RaylibInput _input;

    private DesktopDevices(RuntimeDevices runtimeDevices, DesktopRenderer renderer, RaylibAudioDevice? audio, HttpClientTransport http, RaylibInput input)
    {
        _input = input;
        this.runtimeDevices = runtimeDevices;
        this.renderer = renderer;
        _audio = audio;
        _http = http;
    }

    public RuntimeDevices runtimeDevices { get; }
    public DesktopRenderer renderer { get; }

    public const string NoSoundDevice = "no sound device: the game runs silent";

    /// <summary>
    /// Opens the devices. Throws <see cref="FileNotFoundException"/> naming a missing font. With the game server on
    /// this machine the network counts as reachable even when no interface is up. A given input device replaces
    /// the keyboard and mouse.
    /// </summary>
    public static DesktopDevices Create(string dataDir, Action quit, bool serverOnLoopback = false, IInputDevice? input = null)
    {
        var log = new StderrLogSink(verbose: Environment.GetEnvironmentVariable("VORGEL_VERBOSE") == "1");
        var fonts = FontSet.LoadDefault();
        var audio = RaylibAudioDevice.TryOpen();
        if (audio == null) Console.Error.WriteLine(NoSoundDevice);
        var http = new HttpClientTransport();
        // A given input device (a scripted walk) leaves the window system's button events unread.
        var raylibInput = new RaylibInput(input == null ? RaylibInput.OpenButtonEvents() : null);
        log.Write(LogLevel.Info, $"primary button read from {raylibInput.buttonSource}");
        var devices = new RuntimeDevices
        {
            input = input ?? new RaylibGamepadInput(raylibInput),
            audio = audio ?? (IAudioDevice)new NullAudioDevice(),
            http = http,
            store = new JsonFileKeyValueStore(dataDir, log),
            platform = new DesktopPlatform(quit, log) { AlwaysReachable = serverOnLoopback },
            random = new SeededRandom((ulong)Environment.TickCount64 ^ ((ulong)Environment.ProcessId << 32)),
            log = log,
            calendar = new SystemCalendar(),
            sprites = new ArtSpriteCatalog(),
            texts = new Vorgel.Game.ShippedTexts(),
        };
        return new DesktopDevices(devices, new DesktopRenderer(fonts), audio, http, raylibInput);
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
        _audio?.Dispose();
        _http.Dispose();
        _input.Dispose();
    }
}
