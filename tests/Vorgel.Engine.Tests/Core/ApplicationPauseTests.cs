/*
 * Checks that pausing the application is passed on to components as a change of state, not once
 * per call, and only to components that have woken.
 */
using Vorgel.Engine.Tests.Fakes;

namespace Vorgel.Engine.Tests.Core;

public class ApplicationPauseTests
{
    [Fact]
    public void Pausing_and_resuming_reach_every_woken_component_once_per_change_of_state()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        var first = new LifecycleProbe(journal);
        var second = new LifecycleProbe(journal);
        var neverShown = new LifecycleProbe(journal);
        world.Spawn("first", default, first);
        world.Spawn("second", default, second);
        // Made inactive before the runtime adopts it, so its probe never wakes and must hear
        // nothing.
        var hidden = new GameObject("hidden") { Active = false };
        hidden.AddComponent(neverShown);
        world.runtime.Adopt(hidden);
        world.Step();

        // Of the four calls only two change anything: the first false and the second true repeat
        // the current state and are not passed on.
        world.runtime.SetApplicationPaused(false);
        world.runtime.SetApplicationPaused(true);
        world.runtime.SetApplicationPaused(true);
        Assert.True(world.runtime.isApplicationPaused);
        world.runtime.SetApplicationPaused(false);

        Assert.Equal(new[] { true, false }, first.pauses);
        Assert.Equal(new[] { true, false }, second.pauses);
        Assert.Empty(neverShown.pauses);
        Assert.False(world.runtime.isApplicationPaused);
    }
}
