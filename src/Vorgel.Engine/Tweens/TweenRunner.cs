namespace Vorgel.Engine.Tweens;

/// <summary>
/// Advances every running tween once a frame on the game clock (or on real time for tweens that ignore the
/// time scale), in the order they were made.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<TweenHandle> _tweens = new();
    private readonly Action<Exception, string> _onError;

    internal TweenRunner(Action<Exception, string> onError) => _onError = onError;

    /// <summary>Tweens made and not yet over.</summary>
    public int count
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (t.isRunning) n++;
            return n;
        }
    }

    internal TweenHandle Add(TweenHandle tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    public void Cancel(GameObject target)
    {
        foreach (var t in _tweens)
            if (t.gameObject == target) t.Cancel();
    }

    public bool IsTweening(GameObject target)
    {
        foreach (var t in _tweens)
            if (t.gameObject == target && t.isRunning) return true;
        return false;
    }

    internal void Step(float deltaTime, float unscaledDeltaTime)
    {
        // Tweens made by a completion callback join in the next frame.
        int n = _tweens.Count;
        for (int i = 0; i < n; i++) _tweens[i].Advance(deltaTime, unscaledDeltaTime, _onError);
        _tweens.RemoveAll(static t => !t.isRunning);
    }

    /// <summary>After a scene change: drops tweens whose objects did not survive it.</summary>
    internal void Clear() => _tweens.RemoveAll(static t => !t.isRunning || t.gameObject == null || t.gameObject.destroyed);
}
