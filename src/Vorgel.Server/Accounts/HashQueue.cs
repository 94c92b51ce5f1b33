using Microsoft.Extensions.Options;
using Vorgel.Server.Options;
using Vorgel.Server.Wire;

namespace Vorgel.Server.Accounts;

/// <summary>
/// Runs password hashes on a bounded number of workers with a bounded wait. A flood of logins then costs the
/// server at most those cores and is answered "busy" at once when the wait is full, instead of every login
/// (the flood's and the players') queueing for seconds. Logins that are likely real (a known account, from an
/// address that has not failed on it) have a lane of their own that the workers serve first.
/// </summary>
public sealed class HashQueue
{
    public const string BUSY = "The server is busy, try again.";

    private readonly object _sync = new();
    private readonly Queue<Action> _first = new();
    private readonly Queue<Action> _rest = new();
    private int _running;

    public HashQueue(IOptions<ServerOptions> options)
    {
        var o = options.Value;
        workers = o.HashWorkers > 0 ? o.HashWorkers : Math.Max(1, Environment.ProcessorCount / 2);
        capacity = o.HashQueueLength > 0 ? o.HashQueueLength : 4 * workers;
    }

    public int workers { get; }

    /// <summary>Hashes that may wait in each lane.</summary>
    public int capacity { get; }

    /// <summary>Runs <paramref name="work"/> on a worker; refuses with <see cref="BUSY"/> when its lane is full.</summary>
    public Task<T> run<T>(Func<T> work, bool first)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        void item()
        {
            try { done.SetResult(work()); }
            catch (Exception e) { done.SetException(e); }
        }
        lock (_sync)
        {
            if (_running < workers)
            {
                _running++;
                ThreadPool.UnsafeQueueUserWorkItem(static state => state.queue.serve(state.item), (queue: this, item: (Action)item), preferLocal: false);
            }
            else
            {
                var lane = first ? _first : _rest;
                if (lane.Count >= capacity) throw new Refusal(BUSY);
                lane.Enqueue(item);
            }
        }
        return done.Task;
    }

    private void serve(Action item)
    {
        while (true)
        {
            item();
            lock (_sync)
            {
                if (!_first.TryDequeue(out item!) && !_rest.TryDequeue(out item!))
                {
                    _running--;
                    return;
                }
            }
        }
    }
}
