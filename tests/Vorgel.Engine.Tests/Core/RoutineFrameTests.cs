/*
 * Runs a coroutine that yields null and checks, counting from whichever frame it started in, that
 * it resumes once in each of the next three frames.
 */
using Vorgel.Engine.Tests.Fakes;

namespace Vorgel.Engine.Tests.Core;

public class RoutineFrameTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Yielding_null_resumes_once_in_each_following_frame(bool fromStart)
    {
        var world = new TestWorld();
        var routine = new FrameCounterRoutine(fromStart);
        world.Spawn("routine", default, routine);

        world.Steps(5);

        int s = routine.startedOnFrame;
        Assert.Equal(new[] { s + 1, s + 2, s + 3 }, routine.resumedOnFrames);
    }
}
