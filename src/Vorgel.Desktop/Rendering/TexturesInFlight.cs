using System.Collections.Concurrent;

namespace Vorgel.Desktop.Rendering;

/// <summary>
/// Sprites and texts being rasterised on worker threads, each handed over as an upload for the thread that
/// owns the GL context. A bound keeps only a few bitmaps waiting at a time; without one, every bitmap can be
/// ready before anyone uploads (the first scene, rasterised while the window is still opening).
/// </summary>
internal sealed class TexturesInFlight : IDisposable
{
    private readonly BlockingCollection<Action> _ready;
    private readonly Task _work;
    private bool _disposed;

    public TexturesInFlight(int? bound, Action<Action<Action>> produce)
    {
        _ready = bound is { } b ? new BlockingCollection<Action>(boundedCapacity: b) : new BlockingCollection<Action>();
        _work = Task.Run(() =>
        {
            try
            {
                produce(_ready.Add);
            }
            finally
            {
                _ready.CompleteAdding();
            }
        });
    }

    /// <summary>
    /// GL thread: runs every upload as it arrives; returns once all are done, rethrowing a worker's failure. The
    /// bitmaps are gone by then, so the memory they took goes back to the system.
    /// </summary>
    public void UploadAll()
    {
        foreach (var upload in _ready.GetConsumingEnumerable()) upload();
        _work.GetAwaiter().GetResult();
        NativeHeap.Trim();
    }

    /// <summary>
    /// GL thread, once a frame: runs the uploads that have arrived, waiting for none; true once every one is done
    /// (rethrowing a worker's failure).
    /// </summary>
    public bool UploadReady()
    {
        while (_ready.TryTake(out var upload)) upload();
        if (!_ready.IsCompleted) return false;
        _work.GetAwaiter().GetResult();
        return true;
    }

    /// <summary>Drops what was not uploaded (the window closed first), once the workers are done with it.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var _ in _ready.GetConsumingEnumerable()) { }
        _ready.Dispose();
    }
}
