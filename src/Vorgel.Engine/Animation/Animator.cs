namespace Vorgel.Engine.Animation;

/// <summary>
/// Plays named states on the object's <see cref="SpriteRenderer"/> and transform, on game time (frozen at time
/// scale 0). Triggers switch states through a transition table; a non-looping state may hand over to a next
/// state when its clip ends. Without an explicit <see cref="Play"/>, the default state starts at start-up.
/// <code>new Animator { defaultState = "Claw" }
///     .AddState("Claw", new AnimationClip("claw"))
///     .AddState("ClawHold", new AnimationClip("claw_hold"))
///     .AddTransition("hold", "ClawHold")</code>
/// </summary>
public sealed class Animator : Component
{
    private const int MaxHandOversPerFrame = 16;

    private readonly Dictionary<string, State> _states = new(StringComparer.Ordinal);
    private readonly List<Transition> _transitions = new();
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private State? _state;
    private int _shownFrame = -1;
    private int _playedOnFrame = -1;
    private SpriteRenderer? _renderer;

    private sealed record State(string name, AnimationClip clip, string? next);

    private readonly record struct Transition(string trigger, string toState, string? fromState);

    /// <summary>The state started at start-up when nothing was played before; the first state added if unset.</summary>
    public string? defaultState { get; set; }

    /// <summary>Playback rate; 1 is normal speed.</summary>
    public float speed = 1f;

    /// <summary>The state playing, or "" before any state has started.</summary>
    public string currentState => _state?.name ?? "";

    /// <summary>Seconds of game time since the current state started.</summary>
    public float stateTime { get => (float)_stateTime; private set => _stateTime = value; }

    // Summed in double: the ticks' float steps summed in float fall short of the frame boundaries they reach.
    private double _stateTime;

    /// <summary>Adds a state. <paramref name="next"/>: the state that follows when this non-looping clip ends.</summary>
    public Animator AddState(string name, AnimationClip clip, string? next = null)
    {
        _states[name] = new State(name, clip, next);
        defaultState ??= name;
        return this;
    }

    /// <summary>Lets <paramref name="trigger"/> switch to <paramref name="toState"/>, from any state or only from <paramref name="fromState"/>.</summary>
    public Animator AddTransition(string trigger, string toState, string? fromState = null)
    {
        _transitions.Add(new Transition(trigger, toState, fromState));
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>True while <paramref name="state"/> is current and has not reached the end of a non-looping clip.</summary>
    public bool IsPlaying(string state) =>
        _state != null && _state.name == state && (_state.clip.loop || stateTime < _state.clip.length);

    /// <summary>
    /// Starts <paramref name="state"/> from its beginning, also when it is already playing; its first frame shows
    /// at once and time starts counting with the next frame.
    /// </summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var s))
        {
            Log.Warn($"animator on '{gameObjectOrNull?.name}' has no state '{state}'");
            return;
        }
        Enter(s, 0f);
        _playedOnFrame = runtime.clock.frameCount;
        Show();
    }

    /// <summary>
    /// Takes the first transition of <paramref name="trigger"/> that applies to the current state at once;
    /// a trigger with none is dropped.
    /// </summary>
    public void SetTrigger(string trigger)
    {
        foreach (var t in _transitions)
            if (t.trigger == trigger && (t.fromState == null || t.fromState == currentState))
            {
                Play(t.toState);
                return;
            }
    }

    protected internal override void Start()
    {
        if (_state == null && defaultState != null) Play(defaultState);
    }

    protected internal override void Update()
    {
        // A state played this frame shows its first frame for a whole frame, whichever component ran first.
        if (_state == null || _playedOnFrame == runtime.clock.frameCount) return;
        float dt = runtime.clock.deltaTime * speed;
        if (dt <= 0) return;
        _stateTime += dt;
        for (int i = 0; i < MaxHandOversPerFrame; i++)
        {
            var clip = _state.clip;
            if (clip.loop || _state.next == null || stateTime < clip.length) break;
            if (!_states.TryGetValue(_state.next, out var next)) break;
            Enter(next, (float)(_stateTime - clip.length));
        }
        Show();
    }

    private void Enter(State state, float time)
    {
        _state = state;
        stateTime = time;
        _shownFrame = -1;
    }

    private void Show()
    {
        var clip = _state!.clip;
        int frame = clip.FrameAt(stateTime);
        if (frame >= 0 && frame != _shownFrame)
        {
            _shownFrame = frame;
            if (_renderer == null || _renderer.removed) _renderer = GetComponent<SpriteRenderer>();
            if (_renderer != null) _renderer.sprite = SpriteNamed(clip.frames[frame]);
        }
        clip.effect?.Invoke(transform, clip.EffectTime(stateTime));
    }

    private Sprite? SpriteNamed(string name)
    {
        if (!_sprites.TryGetValue(name, out var sprite))
        {
            sprite = Resources.LoadSprite(name);
            _sprites[name] = sprite;
        }
        return sprite;
    }
}
