/*
 * Tests the hand-over between a worker delegate, which passes upload actions to `ready`, and the
 * thread that calls UploadAll to run them. UploadAll also rethrows a worker's failure, and Dispose
 * must end the workers even if nothing was uploaded.
 */
using Vorgel.Desktop.Rendering;

namespace Vorgel.Desktop.Tests;

public sealed class TexturesInFlightTests
{
    [Fact]
    public void Uploads_run_on_the_calling_thread_in_the_order_the_workers_made_them()
    {
        int caller = Environment.CurrentManagedThreadId;
        var ran = new List<(int item, int thread)>();
        using var inFlight = new TexturesInFlight(bound: null, ready =>
        {
            for (int i = 0; i < 5; i++)
            {
                // Each action needs its own copy: a captured `i` is shared by the whole loop and
                // could already have moved on when the upload runs.
                int item = i;
                ready(() => ran.Add((item, Environment.CurrentManagedThreadId)));
            }
        });

        inFlight.UploadAll();

        Assert.Equal([0, 1, 2, 3, 4], ran.Select(r => r.item));
        Assert.All(ran, r => Assert.Equal(caller, r.thread));
    }

    [Fact]
    public void A_workers_failure_comes_out_of_the_upload_after_what_it_made_before()
    {
        int uploaded = 0;
        using var inFlight = new TexturesInFlight(bound: 2, ready =>
        {
            ready(() => uploaded++);
            throw new InvalidOperationException("sprite failed");
        });

        var e = Assert.Throws<InvalidOperationException>(inFlight.UploadAll);
        Assert.Equal("sprite failed", e.Message);
        Assert.Equal(1, uploaded);
    }

    [Fact]
    public void Dropped_unuploaded_the_workers_still_end_even_when_the_bound_held_them()
    {
        int made = 0;
        // With room for one and nobody uploading, the worker would wait for ever at a later item
        // unless Dispose lets it through.
        var inFlight = new TexturesInFlight(bound: 1, ready =>
        {
            for (int i = 0; i < 10; i++)
            {
                ready(() => { });
                Interlocked.Increment(ref made);
            }
        });

        inFlight.Dispose();

        // Ten right after Dispose means that it waited for the worker to finish its whole loop.
        Assert.Equal(10, made);
        inFlight.Dispose();
    }
}
