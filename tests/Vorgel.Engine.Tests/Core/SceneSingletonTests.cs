using System.Numerics;

namespace Vorgel.Engine.Tests.Core;

public sealed class SceneSingletonTests
{
    private sealed class Unique : Component
    {
        public static Unique? instance;
        public bool claimed;
        public bool sameRuntimeOnly;

        protected internal override void Awake() => claimed = SceneSingleton.Claim(ref instance, this, sameRuntimeOnly);

        protected internal override void OnDestroy() => SceneSingleton.Release(ref instance, this);
    }

    public SceneSingletonTests() => Unique.instance = null;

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
        Assert.Same(first, Unique.instance);
    }

    [Fact]
    public void A_destroyed_holder_leaves_the_field_empty_and_only_the_holder_can_empty_it()
    {
        var world = new TestWorld();
        var first = new Unique();
        var holder = world.Spawn("first", Vector2.Zero, first);

        Assert.False(SceneSingleton.Release(ref Unique.instance, new Unique()));
        Assert.Same(first, Unique.instance);
        GameObject.Destroy(holder);
        world.Step();
        Assert.Null(Unique.instance);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_copy_left_by_another_running_world_counts_as_empty_only_when_asked(bool sameRuntimeOnly, bool claims)
    {
        var oldWorld = new TestWorld();
        oldWorld.Spawn("old", Vector2.Zero, new Unique());
        var world = new TestWorld();
        var fresh = new Unique { sameRuntimeOnly = sameRuntimeOnly };
        world.Spawn("fresh", Vector2.Zero, fresh);

        Assert.Equal(claims, fresh.claimed);
    }
}
