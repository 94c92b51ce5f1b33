using System.Collections.Concurrent;
using Microsoft.Extensions.Options;
using Vorgel.Server.Battles;
using Vorgel.Shared.Replays;
using Vorgel.Shared.Verification;

namespace Vorgel.Server.Verification;

/// <summary>
/// Re-plays uploads on a fixed set of threads of its own, so a burst of uploads never takes the threads requests
/// are served on. A bounded number may wait; beyond that the caller is told the pool is full at once, rather than
/// made to wait behind work it cannot see the end of. Each re-play runs under a time limit from when it starts.
/// </summary>
public sealed class VerificationPool : IDisposable
{
    private readonly IReplayVerifier _verifier;
    private readonly TimeSpan _timeout;
    private readonly ConcurrentQueue<Job> _queue = new();
    private readonly SemaphoreSlim _ready = new(0);
    private readonly int _capacity;
    private int _queued;
    private readonly Thread[] _threads;
    private readonly CancellationTokenSource _stopping = new();

    private readonly Operations.ServerMetrics _metrics;

    public VerificationPool(IReplayVerifier verifier, IOptions<BattleOptions> options, Operations.ServerMetrics metrics)
    {
        var o = options.Value;
        _verifier = verifier;
        _metrics = metrics;
        _timeout = TimeSpan.FromMilliseconds(o.VerifierTimeoutMs);
        // The threads themselves, beside the ones waiting.
        _capacity = o.verifierQueue + o.verifierThreads;
        _threads = new Thread[o.verifierThreads];
        for (int i = 0; i < _threads.Length; i++)
        {
            _threads[i] = new Thread(work) { IsBackground = true, Name = "replay verifier " + i };
            _threads[i].Start();
        }
    }

    public int threads => _threads.Length;

    /// <summary>Uploads waiting for a thread.</summary>
    public int waiting => _queue.Count;

    /// <summary>The re-play's result; <see cref="VerificationResult.Busy"/> at once when the pool and its queue are full.</summary>
    public Task<VerificationResult> verify(ReplayInputs inputs)
    {
        if (Interlocked.Increment(ref _queued) > _capacity || _stopping.IsCancellationRequested)
        {
            Interlocked.Decrement(ref _queued);
            return Task.FromResult(VerificationResult.Busy);
        }
        var job = new Job(inputs);
        _metrics.verificationQueued(1);
        _queue.Enqueue(job);
        _ready.Release();
        return job.done.Task;
    }

    /// <summary>A thread's loop: it sleeps in the semaphore (no hop through the thread pool to wake it) until work comes.</summary>
    private void work()
    {
        try
        {
            while (true)
            {
                _ready.Wait(_stopping.Token);
                if (_queue.TryDequeue(out var job)) run(job);
            }
        }
        catch (OperationCanceledException) when (_stopping.IsCancellationRequested) { }
    }

    private void run(Job job)
    {
        try
        {
            play(job);
        }
        finally
        {
            Interlocked.Decrement(ref _queued);
            _metrics.verificationQueued(-1);
        }
    }

    private void play(Job job)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(_stopping.Token);
        limit.CancelAfter(_timeout);
        try
        {
            job.done.SetResult(VerificationResult.Of(_verifier.verify(job.inputs, limit.Token)));
        }
        catch (OperationCanceledException)
        {
            job.done.SetResult(VerificationResult.TimedOut);
        }
        catch (ReplayInputsFormatException e)
        {
            job.done.SetResult(VerificationResult.Unplayable(e.Message));
        }
        catch (Exception e)
        {
            job.done.SetException(e);
        }
    }

    public void Dispose()
    {
        _stopping.Cancel();
        foreach (var t in _threads) t.Join(TimeSpan.FromSeconds(5));
        while (_queue.TryDequeue(out var left)) left.done.TrySetResult(VerificationResult.Busy);
        _stopping.Dispose();
        _ready.Dispose();
    }

    private sealed record Job(ReplayInputs inputs)
    {
        public readonly TaskCompletionSource<VerificationResult> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
