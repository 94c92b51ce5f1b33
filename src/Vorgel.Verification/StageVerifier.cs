using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Audio;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Net;
using Vorgel.Engine.Storage;
using Vorgel.Game;
using Vorgel.Game.Play;
using Vorgel.Game.Scenes;
using Vorgel.Game.Services.Online;
using Vorgel.Game.State.Store;
using Vorgel.Shared.Layouts;
using Vorgel.Shared.Replays;
using Vorgel.Shared.Verification;

namespace Vorgel.Verification;

/// <summary>
/// Re-plays a battle's stage from the player's inputs with the game's own play scene, headless: a game runtime of
/// its own on null devices, the stage's tick run one after another with each recorded action fed in at its tick,
/// until the stage ends (or reaches the ticks the player played, whichever comes first). What the game's own
/// recorder wrote meanwhile is the result. Each call builds and drops its own runtime, so calls on several threads
/// share nothing.
/// </summary>
public sealed class StageVerifier : IReplayVerifier
{
    /// <summary>The window shape the stage is played in; a battle's field does not depend on it (see StageView).</summary>
    private static readonly Vector2 ScreenSize = new(1280, 720);

    /// <summary>A battle's start banner runs about three seconds; a stage that has not begun after this never will.</summary>
    private const int MAX_TICKS_TO_START = 30 * ReplayInputs.TICKS_PER_SECOND;

    private const int TICKS_BETWEEN_CANCEL_CHECKS = 256;

    private static readonly ITextResources Texts = new ShippedTexts();

    public VerifiedReplay verify(ReplayInputs inputs, CancellationToken cancel)
    {
        if (inputs.version != ReplayInputs.VERSION) throw new ReplayInputsFormatException($"version {inputs.version} is not known");
        if (inputs.stage < 1 || inputs.stage > StageResources.challengeStageCount)
            throw new ReplayInputsFormatException($"stage {inputs.stage} does not exist");
        cancel.ThrowIfCancellationRequested();

        var runtime = new GameRuntime(devices(inputs.seed)) { screenSize = ScreenSize };
        var before = GameRuntime.HasCurrent ? GameRuntime.Current : null;
        try
        {
            GameRuntime.Current = runtime;
            runtime.onError = static (e, where) => throw new InvalidOperationException($"the stage failed in {where}", e);
            runtime.RegisterScene(ChallengeScene.create());
            BattleStart.prepare(inputs);
            runtime.LoadSceneNow(ChallengeScene.NAME);
            var actions = StageActions.instance ?? throw new InvalidOperationException("the play scene has no stage actions");
            var recorder = GameRecorder.instance ?? throw new InvalidOperationException("the play scene has no recorder");
            actions.play(inputs.actions);
            int waited = 0;
            while (!actions.isRecording)
            {
                if (++waited > MAX_TICKS_TO_START) throw new InvalidOperationException("the stage never began");
                runtime.Tick();
            }
            while (actions.isRecording && actions.tick < inputs.ticks)
            {
                if ((actions.tick & (TICKS_BETWEEN_CANCEL_CHECKS - 1)) == 0) cancel.ThrowIfCancellationRequested();
                runtime.Tick();
            }
            int ticks = actions.tick;
            // A stage still running at the player's last tick ends there: the player's recording ended there too.
            recorder.endRecord();
            var replay = ReplayString.tryParse(recorder.recordedData, out string error)
                ?? throw new InvalidOperationException("the recorder wrote an unreadable replay: " + error);
            return new VerifiedReplay(replay.finalDollars, replay.entries, ticks);
        }
        finally
        {
            runtime.DestroyAll();
            if (before != null) GameRuntime.Current = before;
        }
    }

    private static RuntimeDevices devices(long seed) => new()
    {
        input = new ScriptedInput(),
        audio = new NullAudioDevice(),
        http = new FakeHttpTransport(),
        store = new MemoryKeyValueStore(),
        platform = new TestPlatform(),
        // Presentation's draws; stage play draws none of its own.
        random = new SeededRandom((ulong)seed),
        log = new MemoryLogSink(),
        calendar = new ManualCalendar(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)),
        sprites = new UnitSpriteCatalog(),
        texts = Texts,
    };
}
