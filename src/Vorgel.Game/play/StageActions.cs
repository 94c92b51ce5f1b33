using Vorgel.Engine;
using Vorgel.Shared.Replays;

namespace Vorgel.Game.Play;

/// <summary>
/// The one door of the player's actions into stage play. A press, a key, a button or a bot asks for an action
/// during a tick; the action takes effect at the start of the next tick, before anything moves, and while a battle
/// records it is kept with that tick. A re-play feeds the recorded actions in at their ticks instead, so both runs
/// act at the same point of the same tick. Ticks count from the start of the recording (tick 0).
/// </summary>
public sealed class StageActions : Component
{
    public static StageActions? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<StageActions?> InstanceSlot = new();

    private readonly List<ReplayAction> _asked = new();
    private readonly List<ReplayAction> _recorded = new();
    private IReadOnlyList<ReplayAction>? _script;
    private int _next;
    private GameRuntime? _listening;

    /// <summary>Ticks since the recording started.</summary>
    public int tick { get; private set; }

    public bool isRecording { get; private set; }

    /// <summary>The actions taken since the recording started, each with its tick.</summary>
    public IReadOnlyList<ReplayAction> recorded => _recorded;

    /// <summary>
    /// Asks for an action: in a battle at the next tick, elsewhere (nothing is recorded there) at once, as without
    /// a stage in the scene.
    /// </summary>
    public static void request(ReplayActionKind kind, int argument = 0)
    {
        var actions = instance;
        if (Exists(actions) && Config.isBattleMode()) actions!._asked.Add(new ReplayAction(0, kind, argument));
        else apply(kind, argument);
    }

    /// <summary>Whether an action of this kind was asked for and waits for the next tick.</summary>
    public static bool isAsked(ReplayActionKind kind)
    {
        var actions = instance;
        if (!Exists(actions)) return false;
        foreach (var a in actions!._asked)
            if (a.kind == kind) return true;
        return false;
    }

    /// <summary>A re-play: the stage takes these actions at their ticks and no others.</summary>
    public void play(IReadOnlyList<ReplayAction> script)
    {
        _script = script;
        _next = 0;
    }

    /// <summary>The recording starts: this is tick 0.</summary>
    public void begin()
    {
        tick = 0;
        _recorded.Clear();
        isRecording = true;
    }

    public void end() => isRecording = false;

    protected override void Awake() => SceneSingleton.Claim(InstanceSlot, this);

    protected override void OnEnable()
    {
        _listening = runtime;
        _listening.tickBegan += onTickBegan;
    }

    protected override void OnDisable()
    {
        if (_listening != null) _listening.tickBegan -= onTickBegan;
        _listening = null;
    }

    protected override void OnDestroy() => SceneSingleton.Release(InstanceSlot, this);

    private void onTickBegan()
    {
        if (isRecording) tick++;
        if (_script != null)
        {
            _asked.Clear();
            while (isRecording && _next < _script.Count && _script[_next].tick <= tick)
            {
                var a = _script[_next++];
                _recorded.Add(a);
                apply(a.kind, a.argument);
            }
            return;
        }
        if (_asked.Count == 0) return;
        // Applying may ask for more (an offer bought uses its item later): those wait for the next tick.
        var asked = _asked.ToArray();
        _asked.Clear();
        foreach (var a in asked)
        {
            // A battle counts only what it recorded: an action before its start or after its end is dropped.
            if (!isRecording) continue;
            // A second shot in one tick never acts: the first one took the claw, or neither could.
            if (a.kind == ReplayActionKind.Shot && _recorded.Count > 0 && _recorded[^1] == a with { tick = tick }) continue;
            _recorded.Add(a with { tick = tick });
            apply(a.kind, a.argument);
        }
    }

    private static void apply(ReplayActionKind kind, int argument)
    {
        // A battle has no pause and no continue: inputs that claim one (a re-play of forged inputs) change nothing.
        if (Config.isBattleMode() && kind is ReplayActionKind.Pause or ReplayActionKind.Resume or ReplayActionKind.Continue) return;
        var manager = Exists(GameManager.instance) ? GameManager.instance : null;
        switch (kind)
        {
            case ReplayActionKind.Shot:
                if (Exists(Pod.instance)) Pod.instance!.shootNow();
                break;
            case ReplayActionKind.Dynamite:
                manager?.processItemBomb();
                break;
            case ReplayActionKind.Skill:
                if (argument == 0) manager?.destroyAllRock();
                else if (argument == 1) manager?.collectAllGold();
                else manager?.collectAllDiamond();
                break;
            case ReplayActionKind.OfferBuy:
                manager?.buyOffer();
                break;
            case ReplayActionKind.OfferClose:
                manager?.closeOffer();
                break;
            case ReplayActionKind.Pause:
                manager?.pauseGame();
                break;
            case ReplayActionKind.Resume:
                manager?.continueGame();
                break;
            case ReplayActionKind.Continue:
                manager?.continueWithMoreTime(argument);
                break;
        }
    }
}
