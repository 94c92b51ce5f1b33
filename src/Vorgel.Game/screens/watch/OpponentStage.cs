using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Audio;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Net;
using Vorgel.Engine.Storage;
using Vorgel.Game.Play;
using Vorgel.Game.State.Store;
using Vorgel.Shared.Layouts;
using Vorgel.Shared.Replays;

namespace Vorgel.Game.Screens.Watch;

/// <summary>
/// Another player's stage re-played from their inputs on their seed, in a runtime of its own: its own clock, random
/// source, memory store (nothing reaches the player's save), silent audio and no network. The owner moves it on to a
/// stage tick; the runtime is current only while it ticks, and the caller's runtime is current again afterwards.
/// The sprite sizes and texts are the host's, read only, so the field is laid out as the player's is.
/// </summary>
public sealed class OpponentStage : IDisposable
{
    /// <summary>A battle's start banner runs about three seconds; a stage that has not begun after this never will.</summary>
    private const int MAX_TICKS_TO_START = 30 * ReplayInputs.TICKS_PER_SECOND;

    private readonly StageActions _actions;
    private bool _disposed;

    /// <param name="playScene">The play scene the stage is played in (the battle's own).</param>
    public OpponentStage(ReplayInputs inputs, Func<Scene> playScene, RuntimeDevices host, Vector2 screenSize)
    {
        this.inputs = inputs;
        var before = GameRuntime.HasCurrent ? GameRuntime.Current : null;
        runtime = new GameRuntime(devices(inputs.seed, host)) { screenSize = screenSize };
        GameRuntime.Current = runtime;
        try
        {
            var scene = playScene();
            runtime.RegisterScene(scene);
            BattleStart.prepare(inputs);
            runtime.LoadSceneNow(scene.name);
            _actions = StageActions.instance ?? throw new InvalidOperationException("the play scene has no stage actions");
            _actions.play(inputs.actions);
            StageEvents.dollarsChanged += onDollars;
            // The banner is the player's to watch; theirs is skipped, so both stages' tick 0 fall together.
            int waited = 0;
            while (!_actions.isRecording)
            {
                if (++waited > MAX_TICKS_TO_START) throw new InvalidOperationException("the stage never began");
                runtime.Tick();
            }
        }
        finally
        {
            if (before != null) GameRuntime.Current = before;
        }
    }

    public ReplayInputs inputs { get; }

    public GameRuntime runtime { get; }

    /// <summary>The stage's dollars as its own counter has them.</summary>
    public int dollars { get; private set; }

    /// <summary>Catches and skills paid so far; a watcher flashes on each rise.</summary>
    public int payments { get; private set; }

    /// <summary>Stage ticks played.</summary>
    public int tick => _actions.tick;

    /// <summary>The stage ended, or reached the ticks its player played.</summary>
    public bool ended => !_actions.isRecording || _actions.tick >= inputs.ticks;

    /// <summary>Plays ticks until the stage reaches <paramref name="stageTick"/> or ends; returns the ticks run.</summary>
    public int advanceTo(int stageTick)
    {
        if (_disposed) return 0;
        var before = GameRuntime.HasCurrent ? GameRuntime.Current : null;
        int ran = 0;
        try
        {
            while (!ended && _actions.tick < stageTick)
            {
                runtime.Tick();
                ran++;
            }
        }
        finally
        {
            if (before != null) GameRuntime.Current = before;
        }
        return ran;
    }

    /// <summary>Reads something of the stage's own runtime (its singletons), with that runtime current meanwhile.</summary>
    public T read<T>(Func<T> reader)
    {
        var before = GameRuntime.HasCurrent ? GameRuntime.Current : null;
        try
        {
            GameRuntime.Current = runtime;
            return reader();
        }
        finally
        {
            if (before != null) GameRuntime.Current = before;
        }
    }

    /// <summary>The claw is reeling a catch in.</summary>
    public bool isReeling => read(static () => Pod.instance is { exists: true, podState: PodState.REWIND, hookedObject: not null });

    private void onDollars(int total)
    {
        dollars = total;
        payments++;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        var before = GameRuntime.HasCurrent ? GameRuntime.Current : null;
        try
        {
            GameRuntime.Current = runtime;
            StageEvents.dollarsChanged -= onDollars;
            runtime.DestroyAll();
        }
        finally
        {
            if (before != null) GameRuntime.Current = before;
        }
    }

    private static RuntimeDevices devices(long seed, RuntimeDevices host) => new()
    {
        input = new ScriptedInput(),
        audio = new NullAudioDevice(),
        http = new FakeHttpTransport(),
        store = new MemoryKeyValueStore(),
        platform = new TestPlatform(),
        random = new SeededRandom((ulong)seed),
        log = host.log,
        calendar = new ManualCalendar(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)),
        sprites = host.sprites,
        texts = host.texts,
    };
}
