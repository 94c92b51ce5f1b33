/*
 * Checks the claw from swing to payout: hooking, reeling in, boosts, bag prizes, thrown dynamite
 * and what happens on a miss. Most tests hold the claw still above an empty field, place objects
 * in its path and step frames until its state changes. The state goes from ROTATION through SHOOT
 * and REWIND back to ROTATION, and dollars and prizes are checked once it is back. Boosts and the
 * stick count live in the static Config, so tests set them or compare with a count read earlier.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Play;

public sealed class ClawTests
{
    /// <summary>Straight below the claw's rest, deep enough that the shot is a real one.</summary>
    private static readonly Vector3 BelowClaw = new(1.35f, -1f, 0);

    /// <summary>A Classic stage with an empty field and the claw held straight down.</summary>
    private static PlayHost clawPointingDown()
    {
        // The swing is stopped before play begins; otherwise the claw would have turned away from
        // x = 1.35 by the time of the shot.
        var host = new PlayHost().withEmptyField().startClassic();
        host.pod.setRotationSpeed(0);
        host.untilPlaying();
        return host;
    }

    private static void shootAndWaitForReturn(PlayHost host)
    {
        host.pressSpace();
        // ROTATION is the state both before and after a shot. Without this first wait, the second
        // would be met at once, before the claw had left.
        host.stepUntil("the claw shoots", () => host.pod.podState != PodState.ROTATION, 1);
        host.stepUntil("the claw is back", () => host.pod.podState == PodState.ROTATION, 20);
    }

    public enum Boost { None, Gold, Rock, Diamond, All, AllAndLucky }

    /// <summary>
    /// Columns are the template, the dollars given to it, the boosts and the payout. Gold and
    /// diamonds gain half, so 75 becomes 112.5 and pays 112; the rock boost doubles, so 20 pays 40,
    /// and it covers the plain mouse too. A bag ignores these boosts but doubles with the lucky
    /// item, and a barrel stays at 2.
    /// </summary>
    public static TheoryData<int, int, Boost, int> Catches => new()
    {
        { ItemCatalog.GOLD_50, 75, Boost.Gold, 112 },
        { ItemCatalog.GOLD_250, 250, Boost.Gold, 375 },
        { ItemCatalog.GOLD_250, 250, Boost.Rock, 250 },
        { ItemCatalog.ROCK_LARGE, 20, Boost.Rock, 40 },
        { ItemCatalog.MOUSE, 25, Boost.Rock, 50 },
        { ItemCatalog.DIAMOND, 600, Boost.Diamond, 900 },
        { ItemCatalog.MOUSE_DIAMOND, 650, Boost.Diamond, 975 },
        { ItemCatalog.MYSTERY_BAG, 500, Boost.All, 500 },
        { ItemCatalog.MYSTERY_BAG, 500, Boost.AllAndLucky, 1000 },
        { ItemCatalog.BARREL, 2, Boost.All, 2 },
    };

    [Theory]
    [MemberData(nameof(Catches))]
    public void A_catch_pays_its_dollars_boosted_and_truncated(int template, int dollar, Boost boost, int paid)
    {
        using var host = clawPointingDown();
        // All four flags are assigned in every case, so none keeps a value from earlier.
        Config.isItemBoostGold = boost is Boost.Gold or Boost.All or Boost.AllAndLucky;
        Config.isItemBoostRock = boost is Boost.Rock or Boost.All or Boost.AllAndLucky;
        Config.isItemBoostDiamond = boost is Boost.Diamond or Boost.All or Boost.AllAndLucky;
        Config.isItemLucky = boost is Boost.AllAndLucky;
        // The fixed amount replaces the template's own, so the payout can be worked out from the
        // row. A mouse is stopped because it would otherwise run out of the claw's path.
        var rod = host.place<Rod>(template, BelowClaw, r =>
        {
            r.dollar = dollar;
            if (r is Mouse mouse) mouse.speed = 0;
        });

        shootAndWaitForReturn(host);

        Assert.Equal(paid, host.gm.getCurrentDollar());
        // The payout is there as soon as the claw is back, but the object's removal is checked one
        // frame later.
        host.stepFrame();
        Assert.False(rod.gameObject.exists);
        // A burst at the winch shows what came up, and is gone again within a second.
        var burst = GameObject.Find("catchBurst")?.GetComponent<CatchBurst>();
        Assert.NotNull(burst);
        // The burst's picture must match the tag of the object caught, which can still be read
        // from the C# object after its game object is gone.
        Assert.Equal(CatchBurst.pieceFor(rod._tag), burst.pieceSprite);
        Assert.True(Vector3.Distance(host.pod.origin, burst.transform.position) < 0.5f);
        host.stepSeconds(CatchBurst.LIFETIME + 0.1f);
        Assert.Null(GameObject.Find("catchBurst"));
    }

    [Fact]
    public void A_missed_shot_comes_back_empty_and_the_empty_field_ends_the_stage_1_5_s_later_with_the_continue_offer()
    {
        using var host = clawPointingDown();
        shootAndWaitForReturn(host);

        Assert.Equal(0, host.gm.getCurrentDollar());
        // The claw has to return to exactly its resting place, which is the x that the other tests
        // aim along.
        Assert.Equal(new Vector3(1.35f, 2.6f, 0), host.pod.transform.position);
        // The checks at 1.4 s and 1.6 s enclose the 1.5 s delay, so both an early and a late end
        // fail.
        host.stepSeconds(1.4f);
        Assert.False(host.gm.isEndedGame);
        host.stepSeconds(0.2f);
        Assert.True(host.gm.isEndedGame);
        Assert.False(host.pod.getIsWorkingStatus());
        Assert.True(host.gm.saveMePanel!.activeSelf);
    }

    public static TheoryData<int, int, bool> StickNeighbours => new()
    {
        // what the claw holds, what lies within the blast beside the claw, whether that survives
        { ItemCatalog.ROCK_LARGE, ItemCatalog.ROCK_SMALL, false },
        { ItemCatalog.ROCK_LARGE, ItemCatalog.MYSTERY_BAG, true },
        // The blast spares bags, but the one on the claw goes with the stick, and its prize with it.
        { ItemCatalog.MYSTERY_BAG, ItemCatalog.ROCK_SMALL, false },
    };

    [Theory]
    [MemberData(nameof(StickNeighbours))]
    public void A_thrown_stick_destroys_what_the_claw_holds_blasts_around_the_claw_and_is_reeled_in_instead(int held, int neighbour, bool survives)
    {
        using var host = clawPointingDown();
        var caught = host.place<Rod>(held, new Vector3(1.35f, -3.5f, 0), r =>
        {
            // This prize would add two sticks if the bag were brought up. The stick count at the
            // end of the test shows that it was not given.
            if (r is MysteryBox bag) bag.boxType = (int)MysteryType.BOOM2X;
        });
        // The neighbour lies 1.5 to the side, clear of the claw's path, so it can be lost to the
        // blast but not hooked.
        var near = host.place<Rod>(neighbour, new Vector3(2.85f, -2.2f, 0));
        var far = host.place<Rod>(ItemCatalog.GOLD_1000, new Vector3(-7, -3, 0));
        int sticks = Config.getItemQuantityBomb();
        host.pressSpace();
        // True while a catch is being reeled in, which is when a stick may be thrown; it turns
        // false again once the stick itself hangs on the claw.
        host.stepUntil("the catch is hooked", () => host.pod.isAvailableToFlyBoom(), 2);

        host.gm.processItemBomb();
        // The stick is paid for when thrown, not when it lands.
        Assert.Equal(sticks - 1, Config.getItemQuantityBomb());
        // The stick takes the place of the catch as the hooked object, and the claw carries it up.
        host.stepUntil("the stick meets the claw", () => host.pod.hookedObject?.GetComponent<ItemBombFly>() != null, 3);
        host.stepFrame();
        Assert.False(caught.gameObject.exists);
        Assert.Equal(survives, near.gameObject.exists);
        Assert.False(host.pod.isAvailableToFlyBoom());

        host.stepUntil("the claw is back", () => host.pod.podState == PodState.ROTATION, 10);
        // The 2 dollars come from the stick; the lost catch pays nothing, whatever it was worth.
        Assert.Equal(2, host.gm.getCurrentDollar());
        Assert.Equal(sticks - 1, Config.getItemQuantityBomb());
        Assert.True(far.gameObject.exists);
    }

    public enum ThrowMoment { AtRest, EmptyReturn, NoSticksLeft }

    [Theory]
    [InlineData(ThrowMoment.AtRest)]
    [InlineData(ThrowMoment.EmptyReturn)]
    [InlineData(ThrowMoment.NoSticksLeft)]
    public void Dynamite_is_kept_when_the_claw_is_not_reeling_in_a_catch_and_with_none_left_the_offer_opens(ThrowMoment moment)
    {
        using var host = clawPointingDown();
        if (moment is ThrowMoment.NoSticksLeft)
        {
            Config.setItemQuantityBomb(0);
            // This case needs a catch on the claw, so that the missing stick is the one thing that
            // prevents the throw. The other two cases leave the field empty.
            host.place<Rod>(ItemCatalog.ROCK_LARGE, new Vector3(1.35f, -3.5f, 0));
        }
        int sticks = Config.getItemQuantityBomb();
        if (moment is not ThrowMoment.AtRest)
        {
            host.pressSpace();
            host.stepUntil("the claw reels in", () => host.pod.podState == PodState.REWIND, 5);
        }

        host.gm.processItemBomb();
        host.stepFrame();

        Assert.Equal(sticks, Config.getItemQuantityBomb());
        // An unchanged count could hide a free throw, so the test also checks that no stick
        // appeared.
        Assert.Null(GameObject.Find("dynamite"));
        Assert.Equal(moment is ThrowMoment.NoSticksLeft, host.gm.moreSkillPanel!.activeSelf);
    }

    public static TheoryData<MysteryType, int, bool> BagPrizes => new()
    {
        // bag, sticks added, super strength
        { MysteryType.STRENGTH, 0, true },
        { MysteryType.BOOMB, 1, false },
        { MysteryType.BOOM2X, 2, false },
    };

    [Theory]
    [MemberData(nameof(BagPrizes))]
    public void A_bag_of_a_prize_gives_the_prize_and_no_dollars(MysteryType type, int sticksAdded, bool strong)
    {
        using var host = clawPointingDown();
        int sticks = Config.getItemQuantityBomb();
        host.place<MysteryBox>(ItemCatalog.MYSTERY_BAG, BelowClaw, b =>
        {
            b.boxType = (int)type;
            // The amount is set although it must not be paid: with 500 on the bag, a payout beside
            // the prize would show in the dollars.
            b.dollar = 500;
        });

        shootAndWaitForReturn(host);

        Assert.Equal(0, host.gm.getCurrentDollar());
        Assert.Equal(sticks + sticksAdded, Config.getItemQuantityBomb());
        Assert.Equal(strong, host.gm.isSuperStrong);
    }

    [Fact]
    public void Super_strength_reels_a_large_rock_in_as_fast_as_light_gold()
    {
        using var host = clawPointingDown();
        host.gm.isSuperStrong = true;
        // Returns the seconds from the hook to the claw's return. The way down is left out, since
        // it depends on the size of the object.
        float reel(int template)
        {
            host.place<Rod>(template, BelowClaw);
            host.pressSpace();
            host.stepUntil("the claw hooks", () => host.pod.podState == PodState.REWIND, 2);
            return host.stepUntil("the claw is back", () => host.pod.podState == PodState.ROTATION, 10);
        }

        float gold = reel(ItemCatalog.GOLD_50);
        float rock = reel(ItemCatalog.ROCK_LARGE);

        // Without strength the rock takes over a second longer; the larger rock is met a little higher.
        Assert.InRange(rock - gold, -0.15f, 0.05f);
    }

    [Fact]
    public void A_hooked_object_rises_with_the_claw()
    {
        using var host = clawPointingDown();
        var rock = host.place<Rod>(ItemCatalog.ROCK_LARGE, new Vector3(1.35f, -3.5f, 0));
        host.pressSpace();
        host.stepUntil("the rock is hooked", () => host.pod.podState == PodState.REWIND, 3);
        var clawAt = host.pod.transform.position;
        // The object hangs at some distance from the claw's own position, so it is this offset
        // that must stay the same, not the position.
        var offset = rock.transform.position - clawAt;

        host.stepSeconds(0.5f);

        // The claw must have risen by more than 0.5, or two objects standing still would pass the
        // next check.
        Assert.True(host.pod.transform.position.Y > clawAt.Y + 0.5f);
        Assert.Equal(0, Vector3.Distance(offset, rock.transform.position - host.pod.transform.position), 3);
    }

    [Fact]
    public void An_empty_claw_on_its_way_back_hooks_nothing_on_its_path()
    {
        using var host = clawPointingDown();
        host.pressSpace();
        host.stepUntil("the claw turns back empty", () => host.pod.podState == PodState.REWIND, 5);
        // Placed 1.5 above the claw after it has turned, so the gold is met on the way up; had it
        // been there earlier, the shot would have hooked it going down.
        var gold = host.place<Rod>(ItemCatalog.GOLD_100, host.pod.transform.position + new Vector3(0, 1.5f, 0));

        host.stepUntil("the claw is back", () => host.pod.podState == PodState.ROTATION, 10);

        Assert.True(gold.gameObject.exists);
        Assert.Equal(0, host.gm.getCurrentDollar());
    }

    [Fact]
    public void Taps_on_the_miner_never_shoot()
    {
        using var host = clawPointingDown();
        host.clickWorld(new Vector3(1.35f, 3.5f, 0));
        host.stepSeconds(0.5f);
        Assert.Equal(PodState.ROTATION, host.pod.podState);
        // A click 0.6 lower does shoot, which shows that the first was ignored for its place and
        // not because clicks had no effect.
        host.clickWorld(new Vector3(1.35f, 2.9f, 0));
        host.stepFrame();
        host.stepFrame();
        Assert.Equal(PodState.SHOOT, host.pod.podState);
    }

    [Fact]
    public void The_swing_turns_past_its_limit_and_keeps_its_step_per_tick()
    {
        // Does not use the shared helper, since that stops the swing this test measures.
        using var host = new PlayHost().withEmptyField().startClassic();
        host.untilPlaying();
        Assert.Equal(1.5f * 1.8f, MathF.Abs(host.pod.rotateSpeed), 4);
        float max = 0;
        // The condition also records the angle each time it is checked, so the peak is known when
        // the direction turns.
        host.stepUntil("the swing turns back", () =>
        {
            max = MathF.Max(max, host.pod.angle);
            return host.pod.rotateSpeed < 0;
        }, 5);
        // The step is 1.5 × 1.8 = 2.7 degrees, and 30 steps make 81. The last step is taken whole
        // and not cut off at the limit.
        Assert.Equal(81f, max, 2);
    }
}
