/*
 * Keeps named component calls and runs them when game time reaches their due time. Schedule puts a
 * call in both the owner's own list and the shared one; cancelling flags it and drops it from the
 * owner's list, while RunDue later sweeps it from the shared list. Both Schedule and RunDue invoke
 * actions through Run, so an action may schedule or cancel calls itself.
 */
using Vorgel.Engine.Timing;

namespace Vorgel.Engine.Scheduling;

/// <summary>Calls scheduled by method name on game time; frozen while the time scale is 0.</summary>
public sealed class Scheduler
{
    private const int MaxCatchUpPerCall = 120;

    private readonly GameClock _clock;
    private readonly Action<Exception, string> _onError;
    private readonly List<ScheduledCall> _calls = new();
    private readonly PriorityQueue<ScheduledCall, (double due, long sequence)> _due = new();
    private long _sequence;

    internal Scheduler(GameClock clock, Action<Exception, string> onError)
    {
        _clock = clock;
        _onError = onError;
    }

    /// <summary>
    /// Includes cancelled calls until the next RunDue sweeps them out.
    /// </summary>
    public int Count => _calls.Count;

    internal void Schedule(Component owner, string methodName, float delay, float interval)
    {
        var method = ComponentTable.Of(owner.GetType()).Method(methodName);
        if (method == null)
        {
            _onError(new MissingMethodException(owner.GetType().Name, methodName), $"{owner.GetType().Name} has no method '{methodName}' to schedule");
            return;
        }
        var call = new ScheduledCall
        {
            owner = owner,
            name = methodName,
            action = method,
            interval = interval >= 0 ? Math.Max(interval, 0.0001f) : -1f,
            sequence = _sequence++,
        };
        // Only a repeating call without delay runs inside Schedule; a one-shot with zero delay
        // waits for RunDue. At time 10 with interval 2, delay 0 runs now and again at 12, while
        // delay 3 first runs at 13.
        bool runNow = delay <= 0 && interval >= 0;
        call.due = _clock.time + (runNow ? call.interval : Math.Max(delay, 0));
        (owner.scheduled ??= new()).Add(call);
        _calls.Add(call);
        if (runNow) Run(call);
    }

    internal void Cancel(Component owner, string methodName)
    {
        if (owner.scheduled == null) return;
        foreach (var c in owner.scheduled)
            if (c.name == methodName) c.cancelled = true;
        owner.scheduled.RemoveAll(c => c.cancelled);
    }

    internal void CancelAll(Component owner)
    {
        if (owner.scheduled == null) return;
        foreach (var c in owner.scheduled) c.cancelled = true;
        owner.scheduled.Clear();
    }

    internal bool IsScheduled(Component owner, string? methodName)
    {
        if (owner.scheduled == null) return false;
        foreach (var c in owner.scheduled)
            if (!c.cancelled && (methodName == null || c.name == methodName)) return true;
        return false;
    }

    /// <summary>
    /// Runs every call whose time has come in time order; after a long frame the repeats of one call interleave
    /// with the other calls that fell due meanwhile.
    /// </summary>
    internal void RunDue()
    {
        double now = _clock.time + GameClock.DUE_SLACK;
        _due.Clear();
        // Actions may add to the shared list, so due calls are queued first; calls added meanwhile
        // wait for the next RunDue.
        foreach (var c in _calls)
            if (!c.cancelled && c.due <= now) _due.Enqueue(c, (c.due, c.sequence));
        while (_due.TryDequeue(out var call, out _))
        {
            if (call.cancelled || call.due > now) continue;
            // Settled before the action runs, so a one-shot can schedule its own name again.
            // Repeats advance from their due time, not from now, and so don't drift.
            if (call.interval < 0) call.cancelled = true;
            else call.due += call.interval;
            Run(call);
            // With 200 repeats owed, 120 run here; the due time stays in the past, so the next
            // RunDue continues.
            if (call.cancelled) call.owner.scheduled?.Remove(call);
            else if (call.due <= now && ++call.catchUps < MaxCatchUpPerCall) _due.Enqueue(call, (call.due, call.sequence));
            else call.catchUps = 0;
        }
        _calls.RemoveAll(static c => c.cancelled);
    }

    private void Run(ScheduledCall call)
    {
        if (!call.owner.exists) { call.cancelled = true; return; }
        // A throwing action is reported and the remaining calls still run; a repeating one stays
        // scheduled.
        try { call.action(call.owner); }
        catch (Exception e) { _onError(e, $"{call.owner.GetType().Name}.{call.name}"); }
    }
}
