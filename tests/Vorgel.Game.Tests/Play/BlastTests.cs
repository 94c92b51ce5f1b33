/*
 * Checks what explosions destroy, what they spare and how they move the camera. Some tests shoot
 * the claw at a barrel and watch the chain that follows; others call Bang directly at a chosen
 * point, which takes aiming and flight out of the test. Objects are placed at measured distances
 * on an otherwise empty field, so their coordinates are the real test data. A frame is stepped
 * after a blast before the checks, so that the destruction has taken effect.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Play;

public sealed class BlastTests
{
    /// <summary>
    /// The swing speed is set to 0 before play begins, so the claw keeps pointing straight down and
    /// meets whatever lies at x = 1.35.
    /// </summary>
    private static PlayHost clawPointingDown()
    {
        var host = new PlayHost().withEmptyField().startClassic();
        host.pod.setRotationSpeed(0);
        host.untilPlaying();
        return host;
    }

    [Fact]
    public void A_hooked_barrel_sets_off_a_chain_that_ends_and_is_reeled_in_itself()
    {
        using var host = clawPointingDown();
        // The barrels stand 2 apart, so the third is 4 from the first and goes off through the
        // second, not through the first.
        var hooked = host.place<Boom>(ItemCatalog.BARREL, new Vector3(1.35f, -1, 0));
        var second = host.place<Boom>(ItemCatalog.BARREL, new Vector3(3.35f, -1, 0));
        var third = host.place<Boom>(ItemCatalog.BARREL, new Vector3(5.35f, -1, 0));
        // The next three lie near one barrel each: the gold about 1.8 from the first, the diamond
        // about 1.7 from the third, and the bag 1.3 above the second.
        var nearFirst = host.place<Rod>(ItemCatalog.GOLD_100, new Vector3(0.35f, -2.5f, 0));
        var nearThird = host.place<Rod>(ItemCatalog.DIAMOND, new Vector3(7.0f, -1.5f, 0));
        var bagNearSecond = host.place<MysteryBox>(ItemCatalog.MYSTERY_BAG, new Vector3(3.35f, 0.3f, 0));
        var beyond = host.place<Rod>(ItemCatalog.ROCK_SMALL, new Vector3(-6, -3, 0));

        host.pressSpace();
        host.stepUntil("the barrel is hooked", () => host.pod.hookedObject == hooked.transform, 2);
        host.stepFrame();

        Assert.False(second.gameObject.exists);
        Assert.False(third.gameObject.exists);
        Assert.False(nearFirst.gameObject.exists);
        Assert.False(nearThird.gameObject.exists);
        Assert.False(bagNearSecond.gameObject.exists);
        Assert.True(beyond.gameObject.exists);
        Assert.True(hooked.gameObject.exists);
        // The barrel on the claw carries the claw's tag and outlives its own blast. Tests that
        // call Bang directly set this tag by hand to get the same case.
        Assert.Equal(Pod.POD_TAG, hooked.tag);

        host.stepUntil("the claw is back", () => host.pod.podState == PodState.ROTATION, 10);
        // The 2 dollars are the barrel's own; what the chain destroyed pays nothing.
        Assert.Equal(2, host.gm.getCurrentDollar());
    }

    [Fact]
    public void A_chained_blast_reaches_all_round_the_second_barrel()
    {
        using var host = clawPointingDown();
        var hooked = host.place<Boom>(ItemCatalog.BARREL, new Vector3(1.35f, -1, 0));
        host.place<Boom>(ItemCatalog.BARREL, new Vector3(3.6f, -1, 0));
        // Its edge is 2.3 beyond the second barrel's centre, on the side away from the first.
        var beyondSecond = host.place<Rod>(ItemCatalog.GOLD_50, new Vector3(6.2f, -1, 0));

        host.pressSpace();
        host.stepUntil("the barrel is hooked", () => host.pod.hookedObject == hooked.transform, 2);
        host.stepFrame();

        Assert.False(beyondSecond.gameObject.exists);
    }

    public enum Shaker { Barrel, Stick, BarrelWhilePaused }

    [Theory]
    [InlineData(Shaker.Barrel, 0.1f, ScreenShake.BIG)]
    [InlineData(Shaker.Stick, 0.03f, ScreenShake.SMALL)]
    [InlineData(Shaker.BarrelWhilePaused, 0f, 0f)]
    public void An_explosion_shakes_the_view_by_its_size_and_not_while_paused(Shaker blast, float atLeast, float atMost)
    {
        using var host = clawPointingDown();
        var at = new Vector2(-4, -2);
        // The pause has to come before the blast, since the case checks that a shake does not
        // start in a paused game.
        if (blast is Shaker.BarrelWhilePaused) host.gm.pauseGame();
        if (blast is Shaker.Stick) GameObjectOf(host, FieldTemplates.itemBombPrefab()).GetComponent<ItemBombFly>()!.Bang(at);
        else host.place<Boom>(ItemCatalog.BARREL, new Vector3(at, 0), b => b.tag = Pod.POD_TAG).Bang(at);

        // The offset changes from frame to frame and may be near zero in any one of them, so the
        // largest of 20 frames is compared.
        float largest = 0;
        for (int frame = 0; frame < 20; frame++)
        {
            host.stepFrame();
            largest = MathF.Max(largest, Camera.main.center.Length());
        }
        host.stepSeconds(1);

        // The upper bound is 1.5 times the named size, for example 1.5 times SMALL for a stick.
        // For the paused case both bounds are 0, so the slightest movement fails.
        Assert.InRange(largest, atLeast, atMost * 1.5f);
        // Exactly zero is required, so a shake may not leave the view slightly off centre.
        Assert.Equal(Vector2.Zero, Camera.main.center);
    }

    public static TheoryData<bool, bool> Blasts => new()
    {
        // stick blast?, bag survives?
        { true, true },
        { false, false },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void A_stick_spares_a_bag_that_a_barrel_takes(bool stick, bool bagSurvives)
    {
        using var host = clawPointingDown();
        var at = new Vector2(-4, -2);
        // The bag is 0.5 from the blast and the gold about 0.9. The gold must go in both cases,
        // which proves that a surviving bag was spared and not out of reach.
        var bag = host.place<MysteryBox>(ItemCatalog.MYSTERY_BAG, new Vector3(-4.5f, -2, 0));
        var gold = host.place<Rod>(ItemCatalog.GOLD_50, new Vector3(-3.2f, -2.5f, 0));
        host.stepFrame();

        if (stick)
        {
            var thrown = GameObjectOf(host, FieldTemplates.itemBombPrefab());
            thrown.GetComponent<ItemBombFly>()!.Bang(at);
        }
        else host.place<Boom>(ItemCatalog.BARREL, new Vector3(at, 0), b => b.tag = Pod.POD_TAG).Bang(at);
        host.stepFrame();

        Assert.Equal(bagSurvives, bag.gameObject.exists);
        Assert.False(gold.gameObject.exists);
    }

    private static Vorgel.Engine.GameObject GameObjectOf(PlayHost host, Vorgel.Engine.Template template)
    {
        // Instantiate is static and is given no runtime, so this host is made current first. The
        // object appears at (-8, 4), away from the blast, whose place comes from the argument of
        // Bang.
        Vorgel.Engine.GameRuntime.Current = host.runtime;
        return Vorgel.Engine.GameObject.Instantiate(template, new Vector3(-8, 4, 0));
    }
}
