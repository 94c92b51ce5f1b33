/*
 * Checks that game logic advances in fixed ticks of 1/60 s whatever the lengths of the rendered
 * frames. Run feeds a list of frame times to a fresh world and records what an object's Update
 * sees on each tick; the tests compare such records or look for the ticks that saw a key press.
 * The stall test calls the runtime's Step directly instead, because it needs the number of ticks
 * each call ran.
 */
using Vorgel.Engine.Devices;
using Vorgel.Engine.Tests.Fakes;
using Vorgel.Engine.Timing;

namespace Vorgel.Engine.Tests.Core;

public sealed class FixedTickTests
{
    /// <summary>What the objects saw on each tick: the time, the step and whether a key press reached them.</summary>
    private static List<(double time, float delta, bool pressed)> Run(float[] frames, Action<TestWorld, int>? beforeFrame = null)
    {
        var world = new TestWorld();
        var seen = new List<(double, float, bool)>();
        world.Spawn("watcher", default, new FrameHook
        {
            onUpdate = () => seen.Add((world.runtime.clock.time, world.runtime.clock.deltaTime, world.runtime.inputFrame.KeysPressed.Contains(KeyCode.Space))),
        });
        for (int i = 0; i < frames.Length; i++)
        {
            // Runs before the frame's step, so a key pressed here is pending when that frame is
            // processed.
            beforeFrame?.Invoke(world, i);
            world.Step(frames[i]);
        }
        return seen;
    }

    private static float[] Frames(int perSecond, float seconds, int stallAt = -1)
    {
        var frames = Enumerable.Repeat(1f / perSecond, (int)MathF.Round(seconds * perSecond)).ToList();
        // The long frame replaces a normal one rather than being added, so the total grows by 0.25
        // s less one frame.
        if (stallAt >= 0) frames[stallAt] = 0.25f;
        return frames.ToArray();
    }

    public static TheoryData<string, float[]> RenderRates => new()
    {
        { "30 a second", Frames(30, 3f) },
        { "144 a second", Frames(144, 3f) },
        { "144 a second with a 250 ms frame", Frames(144, 2.75f, stallAt: 100).Concat(Frames(144, 0f)).ToArray() },
        { "uneven", Enumerable.Range(0, 200).Select(i => i % 3 == 0 ? 0.004f : 0.0213f).ToArray() },
    };

    [Theory]
    [MemberData(nameof(RenderRates))]
    public void Any_spacing_of_frames_gives_the_ticks_of_sixty_a_second(string name, float[] frames)
    {
        // The 60-a-second run covers the same total time, so both should come to the same ticks.
        var atSixty = Run(Frames(60, frames.Sum()));
        var seen = Run(frames);
        // Rounding in the summed frame times can put the last tick on either side of the end, so
        // one tick of difference is allowed.
        Assert.True(Math.Abs(seen.Count - atSixty.Count) <= 1, $"{name}: {seen.Count} ticks against {atSixty.Count}");
        int n = Math.Min(seen.Count, atSixty.Count);
        Assert.Equal(atSixty.Take(n), seen.Take(n));
        Assert.All(seen, s => Assert.Equal(GameClock.TICK_SECONDS, s.delta));
        // Update sees the clock already moved on: the first tick reads 1/60 s, not 0.
        Assert.Equal(seen.Count / 60.0, seen[^1].time, 12);
    }

    [Fact]
    public void A_press_between_two_ticks_reaches_exactly_the_next_tick()
    {
        // At 144 frames a second most frames run no tick; a press polled in one of those waits for the next tick.
        var frames = Frames(144, 1f);
        var seen = Run(frames, (world, i) =>
        {
            if (i is 10 or 11 or 70) world.input.PressKey(KeyCode.Space);
        });
        var pressedTicks = seen.Select((s, tick) => (s.pressed, tick)).Where(s => s.pressed).Select(s => s.tick).ToArray();
        Assert.Equal(2, pressedTicks.Length);
        // After frame 10, 11/144 s have passed, worth 4.58 ticks: four have run, so the presses of
        // frames 10 and 11 both wait for the fifth, index 4. Frame 70 ends at 29.58 ticks, so its
        // press goes to index 29.
        Assert.Equal([4, 29], pressedTicks);
    }

    [Fact]
    public void A_stall_is_caught_up_in_ticks_no_more_than_the_cap_a_frame()
    {
        var world = new TestWorld(TestWorld.DisplayFrame);
        world.runtime.maxTicksPerStep = 4;
        world.runtime.maxOwedSeconds = 0.5f;
        Assert.Equal(1, world.runtime.Step(1 / 60f));
        // The 0.25 s frame owes 15 ticks, but only 4 may run in one call.
        Assert.Equal(4, world.runtime.Step(0.25f));
        // 11 ticks owed, and one more each frame.
        Assert.Equal([4, 4, 4, 3, 1], Enumerable.Range(0, 5).Select(_ => world.runtime.Step(1 / 60f)).ToArray());
        Assert.Equal(1 + 15 + 5, world.runtime.clock.frameCount);
        // Beyond the owed limit the game falls behind real time instead of spiralling.
        world.runtime.Step(5f);
        // Steps of no time work off what is owed. Of the 5 s only 0.5 s is kept, which makes the
        // 30 ticks counted below.
        while (world.runtime.Step(0) > 0) { }
        Assert.Equal(1 + 15 + 5 + 30, world.runtime.clock.frameCount);
    }
}
