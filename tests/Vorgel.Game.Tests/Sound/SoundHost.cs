using Vorgel.Engine;
using Vorgel.Engine.Audio;
using Vorgel.Engine.Hosting;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Tests.Sound;

/// <summary>
/// The headless host with bare scenes holding only the sound objects: a menu with <see cref="GUISound"/>, a stage
/// with <see cref="PlaySound"/>, one with both and one with neither. The store starts as a fresh install.
/// </summary>
internal sealed class SoundHost : IDisposable
{
    public const string NONE = "none";
    public const string MENU = "menu";
    public const string STAGE = "stage";
    public const string BOTH = "both";

    private readonly HeadlessHost _host;

    public SoundHost()
    {
        _host = HeadlessHost.Start(register, NONE);
        GameRuntime.Current = runtime;
    }

    private static void register(GameRuntime runtime)
    {
        runtime.RegisterScene(new Scene(NONE, _ => { }));
        runtime.RegisterScene(new Scene(MENU, ctx => SoundTemplates.addGuiSound(ctx)));
        runtime.RegisterScene(new Scene(STAGE, ctx => ctx.Add(SoundTemplates.playSound().Create())));
        runtime.RegisterScene(new Scene(BOTH, ctx =>
        {
            SoundTemplates.addGuiSound(ctx);
            ctx.Add(SoundTemplates.playSound().Create());
        }));
    }

    public void Dispose() => _host.Dispose();

    public GameRuntime runtime => _host.runtime;
    public NullAudioDevice audio => _host.audio;

    public GUISound enterMenu()
    {
        enter(MENU);
        return GUISound.instance ?? throw new InvalidOperationException("no menu sound");
    }

    public PlaySound enterStage()
    {
        enter(STAGE);
        return PlaySound.instance ?? throw new InvalidOperationException("no play sound");
    }

    public void enter(string scene)
    {
        GameRuntime.Current = runtime;
        runtime.LoadSceneNow(scene);
        stepFrame();
    }

    public void stepFrame() => _host.StepFrame();

    public void stepSeconds(float seconds) => _host.StepSeconds(seconds);

    /// <summary>The clip of the most recent start on <paramref name="channel"/>, or null.</summary>
    public string? lastStarted(Vorgel.Engine.Devices.AudioChannel channel) =>
        audio.Played.Where(p => p.Channel == channel).Select(p => p.Clip).LastOrDefault();
}
