/*
 * Checks a component of which only one copy may live in each runtime. Unique claims InstanceSlot
 * in Awake, which runs inside Spawn, and releases it in OnDestroy. A refused claim returns false
 * and marks the copy's object for removal at the end of the frame, so a step is needed before it
 * is gone.
 */
using System.Numerics;

namespace Vorgel.Engine.Tests.Core;

public sealed class SceneSingletonTests
{
    internal sealed class Unique : Component
    {
        /// <summary>
        /// Reads and writes the current runtime's copy, so the result changes when another world
        /// becomes current.
        /// </summary>
        public static Unique? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
        public static readonly RuntimeSlot<Unique?> InstanceSlot = new();
        public bool claimed;

        protected internal override void Awake() => claimed = SceneSingleton.Claim(InstanceSlot, this);

        protected internal override void OnDestroy() => SceneSingleton.Release(InstanceSlot, this);
    }

    [Fact]
    public void The_first_copy_becomes_the_instance_and_a_second_removes_itself_at_the_end_of_the_frame()
    {
        var world = new TestWorld();
        var first = new Unique();
        var second = new Unique();
        world.Spawn("first", Vector2.Zero, first);
        var secondObject = world.Spawn("second", Vector2.Zero, second);

        Assert.True(first.claimed);
        Assert.False(second.claimed);
        Assert.Same(first, Unique.instance);
        world.Step();
        Assert.False(secondObject.exists);
        // The second copy also called Release when it was destroyed; as it was not the holder, the
        // first stays in place.
        Assert.Same(first, Unique.instance);
    }

    [Fact]
    public void A_destroyed_holder_leaves_the_instance_empty_and_only_the_holder_can_empty_it()
    {
        var world = new TestWorld();
        var first = new Unique();
        var holder = world.Spawn("first", Vector2.Zero, first);

        // A component that never claimed the slot gets false, and the holder is left untouched.
        Assert.False(SceneSingleton.Release(Unique.InstanceSlot, new Unique()));
        Assert.Same(first, Unique.instance);
        GameObject.Destroy(holder);
        world.Step();
        Assert.Null(Unique.instance);
    }

    [Fact]
    public void Each_running_world_holds_its_own_instance()
    {
        var oldWorld = new TestWorld();
        var old = new Unique();
        oldWorld.Spawn("old", Vector2.Zero, old);
        var world = new TestWorld();
        var fresh = new Unique();
        world.Spawn("fresh", Vector2.Zero, fresh);

        // With one slot shared by both worlds, the old holder would have made this claim fail.
        Assert.True(fresh.claimed);
        Assert.Same(fresh, Unique.instance);
        Assert.Same(old, Unique.InstanceSlot[oldWorld.runtime]);
        GameObject.Destroy(fresh.gameObject);
        world.Step();
        Assert.Null(Unique.instance);
        // Destroying the new world's holder must empty only the new world's slot.
        Assert.Same(old, Unique.InstanceSlot[oldWorld.runtime]);
    }
}
