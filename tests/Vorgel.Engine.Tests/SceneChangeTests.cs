/*
 * Checks that a scene change keeps the collider and running tween of an object marked
 * dontDestroyOnLoad, and drops those of an unmarked one.
 */
using System.Numerics;
using Vorgel.Engine.Physics;
using Vorgel.Engine.Tweens;

namespace Vorgel.Engine.Tests;

public class SceneChangeTests
{
    [Fact]
    public void Colliders_and_tweens_of_objects_kept_across_a_scene_change_carry_on_and_the_rest_are_dropped()
    {
        var world = new TestWorld();
        world.runtime.RegisterScene(new Scene("next", _ => { }));
        var kept = world.Spawn("kept", Vector2.Zero, new CircleCollider2D());
        kept.dontDestroyOnLoad = true;
        var left = world.Spawn("left", new Vector2(5, 0), new CircleCollider2D());
        Tween.Move(kept.transform, new Vector3(2, 0, 0), 1f);
        Tween.Move(left.transform, new Vector3(7, 0, 0), 1f);

        world.runtime.LoadScene("next");
        world.Step(0.5f);
        // Two tweens were started, so a count of one halfway through shows that only the kept
        // object's survived.
        Assert.Equal(1, world.runtime.tweens.count);
        world.Step(0.5f);

        Assert.Equal(new Vector3(2, 0, 0), kept.transform.localPosition);
        // The query is made at the tween's end point, so the collider must have followed its
        // object there.
        Assert.Equal("kept", Assert.Single(Physics2D.OverlapCircleAll(new Vector2(2, 0), 1f)).collider.gameObject.name);
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(5, 0), 1f));
    }
}
