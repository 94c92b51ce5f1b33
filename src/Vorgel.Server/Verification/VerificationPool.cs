using System.Threading.Channels;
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
    private readonly Channel<Job> _queue;
    private readonly Thread[] _threads;
    private readonly CancellationTokenSource _stopping = new();

    private readonly Operations.ServerMetrics _metrics;

    public VerificationPool(IReplayVerifier verifier, IOptions<BattleOptions> options, Operations.ServerMetrics metrics)
    {
        var o = options.Value;
        _verifier = verifier;
        _metrics = metrics;
        _timeout = TimeSpan.FromMilliseconds(o.VerifierTimeoutMs);
        _queue = Channel.CreateBounded<Job>(new BoundedChannelOptions(o.verifierQueue) { SingleWriter = false, SingleReader = false });
        _threads = new Thread[o.verifierThreads];
        for (int i = 0; i < _threads.Length; i++)
        {
            _threads[i] = new Thread(work) { IsBackground = true, Name = "replay verifier " + i };
            _threads[i].Start();
        }
    }

    public int threads => _threads.Length;

    /// <summary>Uploads waiting for a thread.</summary>
    public int waiting => _queue.Reader.Count;

    /// <summary>The re-play's result; <see cref="VerificationResult.Busy"/> at once when the pool and its queue are full.</summary>
    public Task<VerificationResult> verify(ReplayInputs inputs)
    {
        var job = new Job(inputs);
        if (!_queue.Writer.TryWrite(job)) return Task.FromResult(VerificationResult.Busy);
        _metrics.verificationQueued(1);
        return job.done.Task;
    }

    private void work()
    {
        var reader = _queue.Reader;
        try
        {
            while (reader.WaitToReadAsync(_stopping.Token).AsTask().GetAwaiter().GetResult())
                while (reader.TryRead(out var job)) run(job);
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
        _queue.Writer.TryComplete();
        _stopping.Cancel();
        while (_queue.Reader.TryRead(out var left)) left.done.TrySetResult(VerificationResult.Busy);
        foreach (var t in _threads) t.Join(TimeSpan.FromSeconds(5));
        _stopping.Dispose();
    }

    private sealed record Job(ReplayInputs inputs)
    {
        public readonly TaskCompletionSource<VerificationResult> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
