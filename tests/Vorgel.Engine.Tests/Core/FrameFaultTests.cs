/*
 * Checks that an exception thrown by one component is caught, labelled with the place it came from
 * and kept from stopping the rest of the world. A Thrower fails at a chosen point, and the tests
 * read the reports from world.errors, or from the log when no handler is set.
 */
using Vorgel.Engine.Devices;
using Vorgel.Engine.Tests.Fakes;

namespace Vorgel.Engine.Tests.Core;

public class FrameFaultTests
{
    [Theory]
    [InlineData("Awake", "Thrower.Awake on 'faulty'")]
    [InlineData("Start", "Thrower.Start on 'faulty'")]
    [InlineData("Update", "Thrower.Update on 'faulty'")]
    [InlineData("LateUpdate", "Thrower.LateUpdate on 'faulty'")]
    [InlineData("Boom", "Thrower.Boom")]
    [InlineData("routine", "routine of Thrower")]
    public void An_exception_in_one_component_is_reported_with_its_place_and_the_others_carry_on(string throwIn, string where)
    {
        // Errors are provoked on purpose here, so the world is told to expect them.
        var world = new TestWorld { errorsExpected = true };
        var faulty = new Thrower(throwIn);
        world.Spawn("faulty", default, faulty);
        int neighbourUpdates = 0;
        world.Spawn("neighbour", default, new FrameHook { onUpdate = () => neighbourUpdates++ });

        world.Steps(5);

        int ticks = world.runtime.clock.frameCount;
        Assert.Equal(ticks, neighbourUpdates);
        // The faulty component keeps its own updates too, wherever it threw: one failure does not
        // switch it off.
        Assert.Equal(ticks, faulty.updates);
        Assert.NotEmpty(world.errors);
        Assert.All(world.errors, e =>
        {
            Assert.Equal(where, e.where);
            Assert.Equal($"boom in {throwIn}", e.error.Message);
        });
    }

    [Fact]
    public void An_exception_in_update_is_reported_every_frame_it_happens()
    {
        // With DisplayFrame each step is one tick, so three steps give exactly three reports.
        var world = new TestWorld(TestWorld.DisplayFrame) { errorsExpected = true };
        world.Spawn("faulty", default, new Thrower("Update"));
        world.Steps(3);
        Assert.Equal(3, world.errors.Count);
    }

    [Fact]
    public void Without_an_error_handler_the_exception_goes_to_the_log_as_an_error()
    {
        var world = new TestWorld(TestWorld.DisplayFrame);
        // With the handler removed, the runtime has to fall back to the log.
        world.runtime.onError = null;
        var go = new GameObject("faulty");
        go.AddComponent(new Thrower("Update"));
        world.runtime.Adopt(go);

        world.Step();

        // One step, one failure, one line: the same error must not be logged twice.
        var (level, message) = Assert.Single(world.log.Lines);
        Assert.Equal(LogLevel.Error, level);
        Assert.StartsWith("Thrower.Update on 'faulty': ", message);
        Assert.Contains("boom in Update", message);
    }
}
