/*
 * Pins down when a destroyed object really goes: at the end of the frame, or after a delay counted
 * in game time. The probe on each doomed object writes to the shared journal, whose last entry
 * shows that OnDestroy ran. The queries use static entry points without naming a world, so the
 * world built for each test has to be the current runtime.
 */
using Vorgel.Engine.Tests.Fakes;

namespace Vorgel.Engine.Tests.Core;

public class DestroyTimingTests
{
    private const float Frame = 0.25f;

    private readonly TestWorld _world = new();
    private readonly List<string> _journal = new();

    private GameObject SpawnDoomed()
    {
        var go = _world.Spawn("doomed", default, new LifecycleProbe(_journal));
        go.tag = "doomed";
        return go;
    }

    /// <summary>
    /// The keys serve as test data and the functions run inside the test, so a new way of finding
    /// objects needs only a new entry here.
    /// </summary>
    private static readonly Dictionary<string, Func<object?>> Queries = new()
    {
        ["GameObject.Find"] = () => GameObject.Find("doomed"),
        ["GameObject.FindWithTag"] = () => GameObject.FindWithTag("doomed"),
        ["FindObjectOfType"] = () => GameRuntime.Current.FindObjectOfType<LifecycleProbe>(),
    };

    public static TheoryData<string> QueryNames => new(Queries.Keys);

    [Theory]
    [MemberData(nameof(QueryNames))]
    public void A_destroyed_object_is_still_found_in_its_frame_and_gone_from_the_next(string query)
    {
        var doomed = SpawnDoomed();
        var probe = doomed.GetComponent<LifecycleProbe>()!;
        object? foundAfterDestroy = null;
        bool existedAfterDestroy = false;
        // The hook runs again in the second step, where the object is already gone; the flag keeps
        // the destroying and looking to the first.
        bool destroyOnce = true;
        _world.Spawn("killer", default, new FrameHook
        {
            onUpdate = () =>
            {
                if (!destroyOnce) return;
                destroyOnce = false;
                GameObject.Destroy(doomed);
                foundAfterDestroy = Queries[query]();
                existedAfterDestroy = doomed.exists && probe.exists;
            },
        });

        _world.Step(Frame);
        Assert.NotNull(foundAfterDestroy);
        Assert.True(existedAfterDestroy);
        Assert.False(doomed.exists);
        Assert.False(probe.exists);
        Assert.Equal("doomed.OnDestroy", _journal[^1]);

        // Starting from a value that is not null makes the final check fail if the looker's hook
        // never runs.
        object? foundNextFrame = "not looked";
        _world.Spawn("looker", default, new FrameHook { onUpdate = () => foundNextFrame = Queries[query]() });
        _world.Step(Frame);
        Assert.Null(foundNextFrame);
    }

    [Fact]
    public void An_object_destroyed_before_its_delayed_destroy_is_no_longer_held_for_it()
    {
        var doomed = SpawnDoomed();
        GameObject.Destroy(doomed, 100f);
        GameObject.Destroy(doomed);

        _world.Step(Frame);
        Assert.False(doomed.exists);
        _world.Step(Frame);

        // The delay of 100 seconds is far from over after two steps, so a count of 0 means the
        // waiting entry was dropped, not that it came due.
        Assert.Equal(0, _world.runtime.delayedDestroyCount);
        Assert.Single(_journal, e => e == "doomed.OnDestroy");
    }

    /// <summary>
    /// The frame count is delay / (0.25 × timeScale): 1 / (0.25 × 2) = 2, and 0.5 / (0.25 × 0.5) =
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 4)]
    [InlineData(0.5f, 0.5f, 4)]
    [InlineData(1f, 2f, 2)]
    [InlineData(0.25f, 1f, 1)]
    public void A_delayed_destroy_counts_game_time(float delay, float timeScale, int framesUntilGone)
    {
        var doomed = SpawnDoomed();
        _world.timeScale = timeScale;
        GameObject.Destroy(doomed, delay);

        // Stopping one frame short shows that the object goes in exactly the expected frame and
        // not earlier.
        _world.Steps(framesUntilGone - 1, Frame);
        Assert.True(doomed.exists);
        _world.Step(Frame);
        Assert.False(doomed.exists);
        Assert.Equal("doomed.OnDestroy", _journal[^1]);
    }

    [Fact]
    public void A_delayed_destroy_waits_out_a_freeze_and_keeps_its_remaining_delay()
    {
        var doomed = SpawnDoomed();
        GameObject.Destroy(doomed, 1f);
        _world.Steps(2, Frame);

        _world.timeScale = 0;
        // Two steps have used 0.5 of the second. Forty frozen frames use nothing, so two more
        // steps of 0.25 are still needed.
        _world.Steps(40, Frame);
        Assert.True(doomed.exists);

        _world.timeScale = 1;
        _world.Step(Frame);
        Assert.True(doomed.exists);
        _world.Step(Frame);
        Assert.False(doomed.exists);
    }
}
