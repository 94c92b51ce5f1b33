/*
 * Checks the circle query: which colliders it returns, in what order, with which nearest point,
 * and how it treats objects destroyed in the same frame. Objects are spawned into a fresh world,
 * and the static query is called directly or from a hook inside a frame.
 */
using System.Numerics;
using Vorgel.Engine.Physics;
using Vorgel.Engine.Tests.Fakes;

namespace Vorgel.Engine.Tests.Physics;

public class OverlapQueryTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void Finds_colliders_in_creation_order_with_their_point_nearest_the_centre()
    {
        // Created first but switched on last, which tells creation order from enabling order: it
        // must still come first in the results.
        var late = _world.Spawn("enabled later", new Vector2(-2.8f, 0), new CircleCollider2D { radius = 0.5f });
        late.SetActive(false);
        _world.Spawn("far", new Vector2(10, 0), new CircleCollider2D());
        _world.Spawn("circle", new Vector2(3, 0), new CircleCollider2D { radius = 0.5f });
        _world.Spawn("box", new Vector2(0, 2), new BoxCollider2D { size = Vector2.One });
        _world.Spawn("around", new Vector2(0.2f, 0), new CircleCollider2D { radius = 0.5f });
        late.SetActive(true);

        var hits = Physics2D.OverlapCircleAll(Vector2.Zero, 3f);

        Assert.Equal(new[] { "enabled later", "circle", "box", "around" }, hits.Select(h => h.collider.gameObject.name));
        // The nearest point is the centre moved by the radius towards the origin: -2.8 + 0.5 =
        // -2.3, and 3 - 0.5 = 2.5 for the next. The box reaches down to 2 - 0.5 = 1.5.
        AssertNear(new Vector2(-2.3f, 0), hits[0].point);
        AssertNear(new Vector2(2.5f, 0), hits[1].point);
        AssertNear(new Vector2(0, 1.5f), hits[2].point);
        AssertNear(Vector2.Zero, hits[3].point);   // the centre lies inside
    }

    [Fact]
    public void Still_finds_an_object_destroyed_earlier_in_the_frame_but_not_after_the_frame()
    {
        var target = _world.Spawn("target", new Vector2(1, 0), new CircleCollider2D());
        string[] seenInFrame = Array.Empty<string>();
        _world.Spawn("blast", Vector2.Zero, new FrameHook
        {
            onUpdate = () =>
            {
                // The hook runs every frame, but the destroy and the query belong to the first one
                // only.
                if (_world.runtime.clock.frameCount != 1) return;
                // Destroy only takes effect later in the frame, so the query right after it still
                // finds the target.
                GameObject.Destroy(target);
                seenInFrame = Physics2D.OverlapCircleAll(Vector2.Zero, 2f).Select(h => h.collider.gameObject.name).ToArray();
            },
        });

        _world.Step();

        Assert.Equal(new[] { "target" }, seenInFrame);
        Assert.False(target.exists);
        // The frame has ended, and with it the target, so the same circle is now empty.
        Assert.Empty(Physics2D.OverlapCircleAll(Vector2.Zero, 2f));
    }

    [Fact]
    public void Chained_queries_while_iterating_earlier_results_are_independent()
    {
        _world.Spawn("first", new Vector2(1, 0), new CircleCollider2D());
        _world.Spawn("second", new Vector2(3.9f, 0), new CircleCollider2D());

        var outer = Physics2D.OverlapCircleAll(Vector2.Zero, 1f);
        // Starts from a point out of the first result and reaches the second object, which the
        // first query did not. Outer is checked only afterwards, so results sharing one buffer
        // would show as a wrong count there.
        var inner = Physics2D.OverlapCircleAll(outer[0].point, 3f);

        Assert.Equal("first", Assert.Single(outer).collider.gameObject.name);
        Assert.Equal(new[] { "first", "second" }, inner.Select(h => h.collider.gameObject.name));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
