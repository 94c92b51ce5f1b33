using System.Diagnostics;

namespace Vorgel.ServerLoad;

/// <summary>
/// Lets paced requests go at their due time, to within about a millisecond, from a thread of its own that sleeps a
/// millisecond at a time. Task.Delay cannot pace a request every few milliseconds: its timers run on the coarse
/// system tick (4 ms here), so a wait of 1.5 ms took 4 ms at the median and up to 9 ms, and each request held
/// back that long made its player late for the next one, which was then timed as if the server had been slow.
/// </summary>
public sealed class Pacer : IDisposable
{
    // Released this early rather than up to a sleep late; a request sent early is timed from when it left.
    private static readonly long Early = Stopwatch.Frequency / 2000;

    private readonly PriorityQueue<TaskCompletionSource, long> _waiting = new();
    private readonly Thread _thread;
    private volatile bool _stopped;

    public Pacer()
    {
        _thread = new Thread(loop) { IsBackground = true, Name = "pacer" };
        _thread.Start();
    }

    /// <summary>Completes (on the thread pool) once <paramref name="due"/>, a Stopwatch timestamp, has come.</summary>
    public Task until(long due)
    {
        if (due - Stopwatch.GetTimestamp() <= Early) return Task.CompletedTask;
        var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_waiting) _waiting.Enqueue(turn, due);
        return turn.Task;
    }

    private void loop()
    {
        var due = new List<TaskCompletionSource>();
        while (!_stopped)
        {
            long now = Stopwatch.GetTimestamp();
            lock (_waiting)
            {
                while (_waiting.TryPeek(out var turn, out long at) && at - now <= Early)
                {
                    _waiting.Dequeue();
                    due.Add(turn);
                }
            }
            foreach (var turn in due) turn.SetResult();
            due.Clear();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        _stopped = true;
        _thread.Join();
        lock (_waiting)
            while (_waiting.TryDequeue(out var turn, out _)) turn.SetResult();
    }
}
