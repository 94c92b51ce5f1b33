/*
 * Carries one routine's state from frame to frame: what it waits on, and when it may go on. Being
 * a yield instruction itself, it can be yielded by another routine, which then waits for isDone.
 */
using System.Collections;

namespace Vorgel.Engine.Scheduling;

/// <summary>A running resumable routine; nested routines are kept on a stack.</summary>
public sealed class Coroutine : IYieldInstruction
{
    internal readonly Stack<IEnumerator> stack = new();
    internal Component owner;
    internal object? waitingOn;
    internal double resumeAt;
    internal bool resumeOnRealTime;
    internal int yieldedOnFrame;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    public bool isDone { get; internal set; }

    public bool keepWaiting => !isDone;
}
