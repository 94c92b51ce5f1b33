/*
 * Places a mouse on an empty Classic field and follows its position frame by frame, to check that
 * it runs between its bounds, turns at them, and stands still once caught. Play must have begun
 * before the mouse is placed.
 */
using System.Numerics;
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Play;

public sealed class MouseTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mouse_runs_between_its_bounds_and_turns_at_each(bool faceToRightFirst)
    {
        using var host = new PlayHost().withEmptyField().startClassic();
        host.untilPlaying();
        var mouse = host.place<Mouse>(ItemCatalog.MOUSE, new Vector3(0, -3, 0), m =>
        {
            // Placed at x 0 with radius 2, the mouse should run between -2 and 2.
            m.radius = 2;
            m.speed = 2;
            m.faceToRightFirst = faceToRightFirst;
        });
        host.stepFrame();
        host.stepFrame();
        float firstStep = mouse.transform.position.X;
        Assert.Equal(faceToRightFirst ? 1 : -1, MathF.Sign(firstStep));
        Assert.Equal(faceToRightFirst ? 1 : -1, MathF.Sign(mouse.transform.localScale.X));

        float min = 0, max = 0;
        int turns = 0;
        float lastScale = mouse.transform.localScale.X;
        for (int i = 0; i < 6 * 60; i++)
        {
            host.stepFrame();
            float x = mouse.transform.position.X;
            min = MathF.Min(min, x);
            max = MathF.Max(max, x);
            // The sign of the x scale is the way the mouse faces, so a change of sign counts as
            // one turn.
            if (MathF.Sign(mouse.transform.localScale.X) != MathF.Sign(lastScale)) turns++;
            lastScale = mouse.transform.localScale.X;
        }
        // At speed 2 a frame moves 2/60, about 0.033, so 0.05 leaves room for one step past a
        // bound. In 6 seconds the turns fall near 1, 3 and 5 seconds.
        Assert.InRange(min, -2.05f, -1.95f);
        Assert.InRange(max, 1.95f, 2.05f);
        Assert.InRange(turns, 2, 4);
    }

    [Fact]
    public void A_hooked_mouse_stops_running()
    {
        using var host = new PlayHost().withEmptyField().startClassic();
        host.untilPlaying();
        var mouse = host.place<Mouse>(ItemCatalog.MOUSE, new Vector3(-5, -3, 0), m => m.speed = 2);
        host.stepSeconds(0.5f);
        mouse.setCatched();
        float x = mouse.transform.position.X;
        host.stepSeconds(1);
        Assert.Equal(x, mouse.transform.position.X);
        Assert.True(mouse.getIsCatched());
    }
}
