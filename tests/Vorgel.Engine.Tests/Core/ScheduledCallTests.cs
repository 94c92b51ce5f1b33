/*
 * Exercises calls scheduled by method name and timed coroutines, using components that count what
 * ran. Each test schedules work on a spawned component, moves the world on by whole frames, then
 * compares the counters with the number of calls that fell due. Frames mostly last a quarter
 * second, so delays are multiples of that and the due frame can be counted by hand. The later
 * tests cover cancelling, destroyed owners and how a name is matched to a method.
 */
using Vorgel.Engine.Tests.Fakes;

namespace Vorgel.Engine.Tests.Core;

public class ScheduledCallTests
{
    private const float Frame = 0.25f;
    /// <summary>
    /// A quarter-second frame is 15 updates, so one update covers 1/60 s. It has to change together
    /// with the frame length.
    /// </summary>
    private const int TicksPerFrame = 15;

    private readonly TestWorld _world = new();

    private Ticker SpawnTicker(string name = "ticker")
    {
        var ticker = new Ticker();
        _world.Spawn(name, default, ticker);
        return ticker;
    }

    /// <summary>
    /// Starts the same delayed tick in one of three ways, so one test body can cover them all. The
    /// repeat interval of 10 s is longer than the game time that passes, which leaves one call to
    /// expect from each kind.
    /// </summary>
    private static void Begin(Ticker ticker, string kind, float delay)
    {
        switch (kind)
        {
            case "Invoke": ticker.Invoke(nameof(Ticker.Tick), delay); break;
            case "InvokeRepeating": ticker.InvokeRepeating(nameof(Ticker.Tick), delay, 10f); break;
            case "WaitForSeconds": ticker.StartCoroutine(ticker.TickAfter(delay)); break;
            default: throw new ArgumentException(kind);
        }
    }

    [Theory]
    [InlineData("Invoke")]
    [InlineData("InvokeRepeating")]
    [InlineData("WaitForSeconds")]
    public void Timed_work_freezes_at_time_scale_zero_and_resumes_with_its_remaining_delay(string kind)
    {
        var ticker = SpawnTicker();
        Begin(ticker, kind, 1f);
        // Two frames use up 0.5 s of the 1 s delay.
        _world.Steps(2, Frame);

        _world.timeScale = 0;
        _world.Steps(40, Frame);
        Assert.Equal(0, ticker.ticks);
        // Updates keep coming at time scale zero: 42 frames of 15 make 630. Only the game clock
        // behind the delays stands still.
        Assert.Equal(42 * TicksPerFrame, ticker.updates);

        _world.timeScale = 1;
        // The remaining 0.5 s takes two frames: at 0.75 s nothing has run, at 1 s the call does. A
        // delay that restarted or ran on during the freeze would miss one of the two checks.
        _world.Step(Frame);
        Assert.Equal(0, ticker.ticks);
        _world.Step(Frame);
        Assert.Equal(1, ticker.ticks);
    }

    [Fact]
    public void A_real_time_wait_runs_through_a_freeze()
    {
        var ticker = SpawnTicker();
        ticker.StartCoroutine(ticker.TickAfterRealtime(1f));
        _world.timeScale = 0;
        // Three frames make 0.75 s of real time; the fourth reaches the 1 s wait although the time
        // scale is still zero.
        _world.Steps(3, Frame);
        Assert.Equal(0, ticker.ticks);
        _world.Step(Frame);
        Assert.Equal(1, ticker.ticks);
    }

    /// <summary>
    /// With no delay the first call happens before any frame, hence one call after zero frames; a
    /// negative delay behaves alike. With delay 0 and interval 0.5, four frames of 0.25 s give
    /// calls at 0, 0.5 and 1 s. In the last row a single 1 s frame holds three calls, at 0.5, 0.75
    /// and 1 s, so a long frame drops none.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0.25f, 0, 1)]
    [InlineData(0f, 0.5f, 0.25f, 1, 1)]
    [InlineData(0f, 0.5f, 0.25f, 2, 2)]
    [InlineData(0f, 0.5f, 0.25f, 4, 3)]
    [InlineData(-1f, 0.5f, 0.25f, 0, 1)]
    [InlineData(1f, 0.5f, 0.25f, 3, 0)]
    [InlineData(1f, 0.5f, 0.25f, 4, 1)]
    [InlineData(1f, 0.5f, 0.25f, 6, 2)]
    [InlineData(0.5f, 0.25f, 1f, 1, 3)]
    public void InvokeRepeating_first_runs_after_the_delay_or_at_once_then_every_interval(
        float delay, float interval, float frameSeconds, int frames, int expectedCalls)
    {
        var ticker = SpawnTicker();
        ticker.InvokeRepeating(nameof(Ticker.Tick), delay, interval);
        _world.Steps(frames, frameSeconds);
        Assert.Equal(expectedCalls, ticker.ticks);
    }

    [Fact]
    public void CancelInvoke_by_name_stops_only_that_name_on_that_component()
    {
        var a = SpawnTicker("a");
        var b = SpawnTicker("b");
        // Both components get both names, so a cancel that reached too far would show up in a
        // neighbouring counter.
        foreach (var t in new[] { a, b })
        {
            t.InvokeRepeating(nameof(Ticker.Tick), Frame, Frame);
            t.InvokeRepeating(nameof(Ticker.Tock), Frame, Frame);
        }

        a.CancelInvoke(nameof(Ticker.Tick));
        _world.Steps(2, Frame);

        Assert.Equal((0, 2), (a.ticks, a.tocks));
        Assert.Equal((2, 2), (b.ticks, b.tocks));
        Assert.False(a.IsInvoking(nameof(Ticker.Tick)));
        Assert.True(a.IsInvoking(nameof(Ticker.Tock)));
        Assert.True(b.IsInvoking(nameof(Ticker.Tick)));
        Assert.True(a.IsInvoking());

        // Without a name, everything on this component is cancelled: its tocks stay at 2 while the
        // other component goes on to 4 and 4.
        a.CancelInvoke();
        Assert.False(a.IsInvoking());
        Assert.True(b.IsInvoking());
        _world.Steps(2, Frame);
        Assert.Equal((0, 2), (a.ticks, a.tocks));
        Assert.Equal((4, 4), (b.ticks, b.tocks));
    }

    [Fact]
    public void Calls_that_fall_due_within_one_long_frame_run_in_time_order()
    {
        var ticker = SpawnTicker();
        // The later call is scheduled first, so running in order of scheduling would put "tock" at
        // the front.
        ticker.Invoke(nameof(Ticker.Tock), 0.5f);
        ticker.InvokeRepeating(nameof(Ticker.Tick), 0.2f, 0.4f);

        _world.Step(1.1f);

        // Due at 0.2, 0.5, 0.6 and 1.0.
        Assert.Equal(["tick", "tock", "tick", "tick"], ticker.calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stopped_routine_never_resumes(bool stopAll)
    {
        var ticker = SpawnTicker();
        var routine = ticker.StartCoroutine(ticker.TickAfter(0.5f));
        // A second, identical routine shows that stopping by handle spares the others: it alone
        // ticks, giving 1, or 0 when all are stopped.
        ticker.StartCoroutine(ticker.TickAfter(0.5f));
        _world.Step(Frame);

        if (stopAll) ticker.StopAllCoroutines();
        else ticker.StopCoroutine(routine);
        _world.Steps(4, Frame);

        Assert.Equal(stopAll ? 0 : 1, ticker.ticks);
        // Finished and stopped routines both leave the runner's list.
        Assert.Equal(0, _world.runtime.coroutines.Count);
    }

    [Fact]
    public void IsInvoking_holds_while_a_single_call_waits_and_clears_once_it_ran()
    {
        var ticker = SpawnTicker();
        Assert.False(ticker.IsInvoking(nameof(Ticker.Tick)));
        ticker.Invoke(nameof(Ticker.Tick), 0.5f);
        // Half of the 0.5 s delay has passed, so the call is still pending; the next frame runs
        // it.
        _world.Step(Frame);
        Assert.True(ticker.IsInvoking(nameof(Ticker.Tick)));
        Assert.False(ticker.IsInvoking(nameof(Ticker.Tock)));
        _world.Step(Frame);
        Assert.Equal(1, ticker.ticks);
        Assert.False(ticker.IsInvoking(nameof(Ticker.Tick)));
        Assert.False(ticker.IsInvoking());
    }

    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    public void Scheduled_work_of_a_destroyed_component_never_runs(string destroyed)
    {
        var ticker = SpawnTicker();
        ticker.Invoke(nameof(Ticker.Tick), 0.5f);
        ticker.InvokeRepeating(nameof(Ticker.Tock), 0.5f, Frame);
        ticker.StartCoroutine(ticker.TickAfter(0.5f));

        if (destroyed == "object") GameObject.Destroy(ticker.gameObject);
        else Component.Destroy(ticker);
        // Eight frames are 2 s, well past the 0.5 s at which all three pieces of work would have
        // come due.
        _world.Steps(8, Frame);

        Assert.Equal((0, 0), (ticker.ticks, ticker.tocks));
        Assert.False(ticker.IsInvoking());
        // Empty lists show the entries were removed, not merely passed over when due.
        Assert.Equal(0, _world.runtime.scheduler.Count);
        Assert.Equal(0, _world.runtime.coroutines.Count);
    }

    [Fact]
    public void A_call_scheduled_after_its_component_was_destroyed_never_runs()
    {
        var ticker = SpawnTicker();
        GameObject.Destroy(ticker.gameObject);
        // A frame passes so that the destruction is over before anything is scheduled.
        _world.Step(Frame);

        // A zero delay would run at once on a live component, so this also covers the immediate
        // first call.
        ticker.InvokeRepeating(nameof(Ticker.Tick), 0f, Frame);
        ticker.Invoke(nameof(Ticker.Tock), Frame);
        _world.Steps(2, Frame);

        Assert.Equal((0, 0), (ticker.ticks, ticker.tocks));
    }

    [Fact]
    public void Scheduling_an_unknown_method_is_reported_and_schedules_nothing()
    {
        _world.errorsExpected = true;
        var ticker = SpawnTicker();
        // The name is looked up while scheduling: the error is there without a step.
        ticker.Invoke("NoSuchMethod", 0f);
        var (error, where) = Assert.Single(_world.errors);
        Assert.IsType<MissingMethodException>(error);
        Assert.Contains("NoSuchMethod", where);
        Assert.False(ticker.IsInvoking());
    }

    /// <summary>
    /// "Secret" is private to the base class, and reflection on a derived type does not return such
    /// methods, so the search must visit each base class in turn. "Turn" and "Shown" exist in the
    /// base as well, and the derived version must win.
    /// </summary>
    [Theory]
    [InlineData("Secret", "base secret")]
    [InlineData("Turn", "derived turn")]
    [InlineData("Shown", "derived shown")]
    public void A_name_finds_the_nearest_parameterless_method_up_the_base_classes(string method, string expected)
    {
        var caller = new DerivedCaller();
        _world.Spawn("caller", default, caller);
        caller.Invoke(method, 0f);
        _world.Step(Frame);
        Assert.Equal([expected], caller.ran);
        Assert.Equal(TicksPerFrame, caller.updates);
    }

    [Fact]
    public void A_method_that_returns_a_value_cannot_be_scheduled()
    {
        _world.errorsExpected = true;
        var caller = new DerivedCaller();
        _world.Spawn("caller", default, caller);
        caller.Invoke("Counted", 0f);
        // A method with the wrong return type is treated as if the name did not exist.
        Assert.IsType<MissingMethodException>(Assert.Single(_world.errors).Item1);
    }
}
