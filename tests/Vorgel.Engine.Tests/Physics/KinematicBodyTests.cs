/*
 * Checks that a body moves by its velocity times game time, in world units, and only while its
 * object is active. Each test steps a world by hand with fixed time steps and compares the final
 * position with one worked out by hand.
 */
using System.Numerics;
using Vorgel.Engine.Physics;

namespace Vorgel.Engine.Tests.Physics;

public class KinematicBodyTests
{
    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0.5f, 1f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 2f, 90f)]    // parent's scale and turn do not change world speed
    public void Velocity_moves_the_object_by_velocity_times_game_time_in_world_units(float timeScale, float parentScale, float parentRotation)
    {
        var world = new TestWorld();
        var parent = new GameObject("parent") { At = new Vector3(1, 1, 0) };
        parent.transform.localScale = new Vector3(parentScale, parentScale, 1);
        parent.transform.localRotation = parentRotation;
        var mover = new GameObject("mover");
        var body = mover.AddComponent(new Rigidbody2D { velocity = new Vector2(2, -1) });
        // The mover starts at the parent's origin, (1, 1) in the world, whatever the parent's
        // scale and turn.
        mover.transform.SetParent(parent.transform, worldPositionStays: false);
        world.runtime.Adopt(parent);
        world.timeScale = timeScale;

        world.Steps(4, 0.25f);

        // Four steps of 0.25 s make one second. At time scale 0.5 the body moves (1, -0.5) and
        // ends at (2, 0.5).
        var expected = new Vector2(1, 1) + new Vector2(2, -1) * timeScale;
        Assert.Equal(expected.X, body.position.X, 4);
        Assert.Equal(expected.Y, body.position.Y, 4);
    }

    [Fact]
    public void A_hidden_body_stays_put_and_a_changed_velocity_applies_from_the_next_step()
    {
        var world = new TestWorld();
        var body = new Rigidbody2D { velocity = new Vector2(4, 0) };
        var go = world.Spawn("mover", Vector2.Zero, body);

        world.Step(0.5f);
        go.SetActive(false);
        world.Step(0.5f);
        go.SetActive(true);
        body.velocity *= -1;
        world.Step(0.25f);

        // 4 × 0.5 = 2, nothing while hidden, then -4 × 0.25 = -1, which gives 1. Moving while
        // hidden would give 3.
        Assert.Equal(1f, body.position.X, 4);
    }
}
