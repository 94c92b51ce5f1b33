/*
 * Runs a routine at once up to its first wait when it starts, then lets RunDue advance it each
 * time that wait is over. Nested enumerators sit on the coroutine's stack, the innermost on top.
 * Stopping marks a coroutine done and detaches it from its owner; its entry in the running list
 * stays until the sweep that ends RunDue.
 */
using System.Collections;
using Vorgel.Engine.Timing;

namespace Vorgel.Engine.Scheduling;

/// <summary>Resumes routines once a frame, after the per-frame updates.</summary>
public sealed class CoroutineRunner
{
    private readonly GameClock _clock;
    private readonly Action<Exception, string> _onError;
    private readonly List<Coroutine> _running = new();
    /// <summary>
    /// RunDue walks this copy, because a resumed routine may start another and so add to _running
    /// during the loop.
    /// </summary>
    private readonly List<Coroutine> _snapshot = new();

    internal CoroutineRunner(GameClock clock, Action<Exception, string> onError)
    {
        _clock = clock;
        _onError = onError;
    }

    public int Count => _running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // An inactive owner with a runtime gets an error and an already finished coroutine whose
        // body never ran.
        if (!owner.isActiveAndEnabled && owner.gameObjectOrNull?.runtime != null)
        {
            _onError(new InvalidOperationException("inactive"), $"routine not started: {owner.GetType().Name} on '{owner.name}' is inactive");
            co.isDone = true;
            return co;
        }
        (owner.coroutines ??= new()).Add(co);
        _running.Add(co);
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        co.isDone = true;
        co.owner.coroutines?.Remove(co);
    }

    internal void StopAll(Component owner)
    {
        if (owner.coroutines == null) return;
        // Marks them here instead of calling Stop, which would remove from the list being
        // enumerated.
        foreach (var co in owner.coroutines) co.isDone = true;
        owner.coroutines.Clear();
    }

    internal void RunDue()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var co in _snapshot)
        {
            if (co.isDone) continue;
            // Losing or disabling the owner ends the routine for good; enabling it again does not
            // resume it.
            if (!co.owner.exists || !co.owner.isActiveAndEnabled) { Stop(co); continue; }
            // Whatever it waits on, a routine resumes at the earliest in the frame after it yielded.
            if (co.yieldedOnFrame == _clock.frameCount || IsStillWaiting(co)) continue;
            Advance(co);
        }
        _running.RemoveAll(static c => c.isDone);
    }

    private bool IsStillWaiting(Coroutine co) => co.waitingOn switch
    {
        null => false,
        WaitForSeconds => _clock.time + GameClock.DUE_SLACK < co.resumeAt,
        WaitForSecondsRealtime => _clock.unscaledTime + GameClock.DUE_SLACK < co.resumeAt,
        IYieldInstruction y => y.keepWaiting,
        _ => false,
    };

    private void Advance(Coroutine co)
    {
        co.waitingOn = null;
        while (co.stack.Count > 0)
        {
            var top = co.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                _onError(e, $"routine of {co.owner.GetType().Name}");
                // An exception at any depth ends the whole routine, enclosing enumerators
                // included.
                Stop(co);
                return;
            }
            // A finished nested enumerator hands over to its parent within the same frame.
            if (!moved) { co.stack.Pop(); continue; }
            co.yieldedOnFrame = _clock.frameCount;
            switch (top.Current)
            {
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    co.waitingOn = w;
                    // Waiting 0.5 s from time 2 sets 2.5, tested against the clock plus a small
                    // slack.
                    co.resumeAt = _clock.time + w.seconds;
                    return;
                case WaitForSecondsRealtime r:
                    co.waitingOn = r;
                    co.resumeAt = _clock.unscaledTime + r.seconds;
                    return;
                default:
                    // Null and unknown values land here too and wait only for the next frame.
                    co.waitingOn = top.Current;
                    return;
            }
        }
        Stop(co);
    }
}
