using System.Numerics;

namespace Vorgel.Engine.Tweens;

/// <summary>
/// One running tween, configured fluently right after it is made (<c>Tween.MoveY(...).SetDelay(0.5f).SetEase(Ease.Spring)</c>).
/// Its start value is read when it actually starts, after its delay, so tweens queued one after another on the
/// same property each start from where the previous one ended.
/// </summary>
public sealed class TweenHandle
{
    private readonly Func<Vector3> _read;
    private readonly Action<Vector3> _write;
    private readonly Vector3 _to;
    private readonly Component? _targetComponent;
    private Vector3 _from;
    private double _elapsed;
    private bool _started;
    private Action? _onComplete;

    internal TweenHandle(GameObject? owner, Component? targetComponent, Func<Vector3> read, Action<Vector3> write, Vector3 to, float duration)
    {
        gameObject = owner;
        _targetComponent = targetComponent;
        _read = read;
        _write = write;
        _to = to;
        this.duration = MathF.Max(0f, duration);
    }

    /// <summary>The object whose tweens <see cref="Tween.Cancel(GameObject)"/> stops; null for a free target.</summary>
    public GameObject? gameObject { get; }

    public float duration { get; }
    public float delay { get; private set; }
    public Ease ease { get; private set; } = Ease.Linear;
    public bool ignoreTimeScale { get; private set; }

    public bool isCompleted { get; private set; }
    public bool isCancelled { get; private set; }
    public bool isRunning => !isCompleted && !isCancelled;

    public TweenHandle SetDelay(float seconds)
    {
        delay = float.IsNaN(seconds) ? 0f : MathF.Max(0f, seconds);
        return this;
    }

    public TweenHandle SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Runs once, after the final value has been set. Replaces an earlier callback.</summary>
    public TweenHandle OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>True: runs on real time, also while the game's time scale is 0.</summary>
    public TweenHandle SetIgnoreTimeScale(bool ignore = true)
    {
        ignoreTimeScale = ignore;
        return this;
    }

    /// <summary>Stops where it is, without its completion callback.</summary>
    public void Cancel()
    {
        if (!isCompleted) isCancelled = true;
    }

    private bool TargetGone =>
        (gameObject != null && gameObject.destroyed) || (_targetComponent != null && _targetComponent.removed);

    /// <summary>Advances by one frame; false once the tween is over and can be dropped.</summary>
    internal bool Advance(float deltaTime, float unscaledDeltaTime, Action<Exception, string> report)
    {
        if (!isRunning) return false;
        if (TargetGone) { isCancelled = true; return false; }
        _elapsed += ignoreTimeScale ? unscaledDeltaTime : deltaTime;
        if (_elapsed < delay) return true;
        try
        {
            if (!_started)
            {
                _from = _read();
                _started = true;
            }
            double progress = duration <= 0f ? 1.0 : (_elapsed - delay) / duration;
            if (progress < 1.0)
            {
                float k = Easing.Evaluate(ease, (float)progress);
                _write(_from + (_to - _from) * k);
                return true;
            }
            _write(_to);
        }
        catch (Exception e)
        {
            isCancelled = true;
            report(e, $"tween on '{gameObject?.name}'");
            return false;
        }
        isCompleted = true;
        if (_onComplete != null)
        {
            try { _onComplete(); }
            catch (Exception e) { report(e, $"tween completion on '{gameObject?.name}'"); }
        }
        return false;
    }
}
