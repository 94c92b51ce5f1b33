using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Shared.Replays;

namespace Vorgel.Game.Play.Bot;

/// <summary>
/// A player for stage play. Asked before each frame, it answers whether space should be pressed on that frame:
/// it reads the claw and the field, plans the shot worth most dollars per second over the coming swing and
/// presses when the swing reaches it. It only ever presses; it never throws dynamite and never touches the game's
/// state, so whatever presses for it (a headless host, a recorder) sees the same game a player would.
/// </summary>
public sealed class StageBot
{
    private readonly ShotPlanner _planner;
    private readonly BotHandicap _handicap;
    private readonly IRandomSource? _random;
    /// <summary>Frame at which the claw was last seen ready to shoot after being busy; -1 while it is busy.</summary>
    private int _readySince = -1;
    private ShotPlan? _plan;
    private int _planMadeAt;
    private int _plannedFieldCount;
    private int _shownSeconds = int.MinValue;
    private float _shownSince;

    /// <param name="frameSeconds">Length of the frames the game is stepped with.</param>
    /// <param name="handicap">How far short of its best the bot plays; its best when null.</param>
    /// <param name="random">The aim noise's own source, so a handicapped bot leaves the game's random numbers alone.</param>
    public StageBot(float frameSeconds, BotHandicap? handicap = null, IRandomSource? random = null)
    {
        this.frameSeconds = frameSeconds;
        _handicap = handicap ?? BotHandicap.none;
        if (_handicap.aimNoiseFrames > 0 && random == null) throw new ArgumentException("aim noise needs a random source", nameof(random));
        _random = random;
        _planner = new ShotPlanner(frameSeconds, _handicap.greed);
    }

    public float frameSeconds { get; }

    /// <summary>Shots pressed so far.</summary>
    public int shots { get; private set; }

    /// <summary>The shot being waited for, if any.</summary>
    public ShotPlan? plan => _plan;

    /// <summary>The shot of the last press.</summary>
    public ShotPlan? lastShot { get; private set; }

    /// <summary>True when space should go down on the next frame.</summary>
    public bool shouldShoot()
    {
        var pod = Pod.instance;
        var manager = GameManager.instance;
        if (!Component.Exists(pod) || !Component.Exists(manager)) return forget();
        trackTimer(manager!);
        // A press not yet taken (a battle takes it at the next tick) counts as the shot it will be.
        if (manager!.isEndedGame || !pod!.getIsWorkingStatus() || pod.podState != PodState.ROTATION || Time.timeScale <= 0
            || StageActions.isAsked(ReplayActionKind.Shot))
        {
            _readySince = -1;
            return forget();
        }
        if (_readySince < 0) _readySince = Time.frameCount;
        if (Time.frameCount - _readySince < _handicap.reactionFrames) return false;

        var targets = FieldReader.targets(manager);
        int waited = Time.frameCount - _planMadeAt;
        bool stale = _plan == null || targets.Count != _plannedFieldCount || !_plan.target.gameObject.exists;
        if (stale)
        {
            _plan = jitter(_planner.best(ClawSnapshot.of(pod), targets, framesLeft()));
            _planMadeAt = Time.frameCount;
            _plannedFieldCount = targets.Count;
            waited = 0;
        }
        if (_plan == null || waited < _plan.pressFrame) return false;
        lastShot = _plan;
        _plan = null;
        shots++;
        return true;
    }

    /// <summary>The planned press moved by the aim noise; never before the next frame.</summary>
    private ShotPlan? jitter(ShotPlan? plan)
    {
        int noise = _handicap.aimNoiseFrames;
        if (plan == null || noise <= 0) return plan;
        int shift = _random!.NextInt(-noise, noise + 1);
        return plan with { pressFrame = Math.Max(0, plan.pressFrame + shift) };
    }

    private bool forget()
    {
        _plan = null;
        return false;
    }

    /// <summary>The countdown shows whole seconds; the bot times its last shots from the moment the shown value changed.</summary>
    private void trackTimer(GameManager manager)
    {
        int shown = manager.getRemainTimeSeconds();
        if (shown == _shownSeconds) return;
        _shownSeconds = shown;
        _shownSince = Time.time;
    }

    private int framesLeft()
    {
        float seconds = _shownSeconds - (Time.time - _shownSince);
        return (int)MathF.Floor(seconds / frameSeconds);
    }
}
