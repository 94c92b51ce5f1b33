/*
 * Drives the sweep skills and dynamite through key presses and button clicks on a simulated stage,
 * then reads dollars, charges, rubies and surviving objects. Most tests begin with inPlay, which
 * gives a running stage with nothing on the field, and fill it with put before acting. Charges,
 * boosts and rubies live in the static Config, so a test sets them after the host exists and
 * before the press that spends them. Time moves only when the host is stepped, which is why the
 * order of presses, steps and assertions matters.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Common;
using Vorgel.Game.Screens.Play;

namespace Vorgel.Game.Tests.Play;

/// <summary>The three field sweeps and the offer to buy more charges when none are left.</summary>
public sealed class SkillTests
{
    private static readonly Vector3 BelowClaw = new(1.35f, -1f, 0);

    /// <summary>Classic level 1 in play on an empty field, the claw held straight down.</summary>
    private static PlayHost inPlay()
    {
        var host = new PlayHost().withEmptyField().startClassic();
        host.pod.setRotationSpeed(0);
        host.untilPlaying();
        return host;
    }

    /// <summary>
    /// Places one object with a chosen worth, set in the callback, then runs one frame before the
    /// test goes on. A mouse has its speed set to 0 so that it is still where the test put it. Each
    /// call therefore also moves the stage on by a frame.
    /// </summary>
    private static Rod put(PlayHost host, int template, Vector3 at, int dollar)
    {
        var rod = host.place<Rod>(template, at, r =>
        {
            r.dollar = dollar;
            if (r is Mouse mouse) mouse.speed = 0;
        });
        host.stepFrame();
        return rod;
    }

    /// <summary>Until the flying dollar text has brought the counter up to the total; it swells while it counts.</summary>
    private static void untilCounted(PlayHost host)
    {
        // The largest scale is gathered inside the polled condition because the swelling is over
        // by the time the text matches the total. A counter that jumped straight to the total
        // would leave it near 1 and fail below.
        float largest = 0;
        host.stepUntil("the counter shows the total", () =>
        {
            largest = MathF.Max(largest, host.gm.txtDollar!.transform.localScale.X);
            return host.gm.txtDollar.text == host.gm.getCurrentDollar().ToString();
        }, 4);
        Assert.True(largest > 1.1f, "the counter did not pulse while counting");
        Assert.Equal(1, host.gm.txtDollar!.transform.localScale.X);
    }

    [Fact]
    public void Collect_gold_sweeps_every_gold_boosted_and_truncated_and_leaves_the_rest()
    {
        // The third gold is worth an odd 251 so that the boost yields half a dollar: 401 * 1.5 =
        // 601.5, which must be paid as 601. The rock proves that only gold is taken, and it keeps
        // the field from being empty, so the stage must still be running a second later.
        using var host = inPlay();
        Config.isItemBoostGold = true;
        var golds = new[] { put(host, ItemCatalog.GOLD_50, new(-6, -3, 0), 50), put(host, ItemCatalog.GOLD_100, new(-3, -3, 0), 100), put(host, ItemCatalog.GOLD_250, new(3, -3, 0), 251) };
        var rock = put(host, ItemCatalog.ROCK_LARGE, new(6, -3, 0), 20);

        host.pressKey(KeyCode.Alpha2);
        untilCounted(host);

        Assert.Equal((int)(401 * 1.5f), host.gm.getCurrentDollar());
        Assert.Equal(1, host.audio.CountPlayed("collectDiamond"));
        Assert.All(golds, g => Assert.False(g.gameObject.exists));
        Assert.True(rock.gameObject.exists);
        // A stage starts with two charges of each skill, so one sweep leaves 1, both in the stored
        // count and in the label.
        Assert.Equal(1, Config.skillGoldAmount);
        Assert.Equal("1", host.textOf("goldNumPriceTxt"));
        host.stepSeconds(1);
        Assert.False(host.gm.isEndedGame);
    }

    [Fact]
    public void A_sweep_pays_the_object_on_the_claw_and_the_claw_brings_up_nothing()
    {
        // The 500 gold lies straight below the claw, so a single shot hooks it. The rock stays
        // behind so that the sweep does not empty the field and end the stage while the claw is
        // still rising.
        using var host = inPlay();
        var gold = put(host, ItemCatalog.GOLD_500, new(1.35f, -4f, 0), 500);
        put(host, ItemCatalog.GOLD_50, new(-6, -3, 0), 50);
        put(host, ItemCatalog.ROCK_LARGE, new(6, -3, 0), 20);
        host.pressSpace();
        host.stepUntil("the gold is hooked", () => host.pod.podState == PodState.REWIND, 5);
        // Rewinding alone could also mean a miss, so this confirms that the claw really holds
        // something before the sweep.
        Assert.True(host.pod.isAvailableToFlyBoom());

        host.pressKey(KeyCode.Alpha2);
        Assert.False(gold.gameObject.exists);
        // Half a second after the sweep the empty claw rises at full speed again.
        host.stepSeconds(0.55f);
        Assert.Equal(PodState.REWIND, host.pod.podState);
        Assert.Equal(0, host.pod.slowDown);
        host.stepUntil("the claw is back", () => host.pod.podState == PodState.ROTATION, 10);
        host.stepSeconds(1);

        // Read only after the claw is home and another second has passed: 500 + 50 = 550. If the
        // claw paid for its catch a second time, the total would be 1050.
        Assert.Equal(550, host.gm.getCurrentDollar());
        Assert.Equal(0, host.pod.slowDown);
    }

    [Fact]
    public void Sweeping_the_last_objects_ends_the_stage_half_a_second_later()
    {
        // The boosted rock pays double, 20 * 2 = 40, at once. The end comes later, and the steps
        // of 0.4 s and then 0.2 s bracket it between 0.4 s and 0.6 s after the sweep.
        using var host = inPlay();
        put(host, ItemCatalog.ROCK_LARGE, new(-6, -3, 0), 20);
        Config.isItemBoostRock = true;
        host.pressKey(KeyCode.Alpha1);
        Assert.Equal(40, host.gm.getCurrentDollar());
        host.stepSeconds(0.4f);
        Assert.False(host.gm.isEndedGame);
        host.stepSeconds(0.2f);
        Assert.True(host.gm.isEndedGame);
    }

    /// <summary>
    /// The first two rows hold an object the skill does not collect. In the third the gold does
    /// match but is worth 0, so it is removed from the field and the charge is still kept.
    /// </summary>
    public static TheoryData<KeyCode, int, int> NothingToTake => new()
    {
        // skill key, template on the field, its dollars
        { KeyCode.Alpha3, ItemCatalog.GOLD_250, 250 },
        { KeyCode.Alpha1, ItemCatalog.DIAMOND, 600 },
        { KeyCode.Alpha2, ItemCatalog.GOLD_50, 0 },
    };

    [Theory]
    [MemberData(nameof(NothingToTake))]
    public void A_sweep_that_pays_nothing_uses_no_charge(KeyCode key, int template, int dollar)
    {
        using var host = inPlay();
        var rod = put(host, template, new(-6, -3, 0), dollar);
        // The number keys follow one another, so subtracting Alpha1 gives the index 0, 1 or 2 for
        // rock, gold and diamond. The resting position is read before the press, since the shake
        // moves the button.
        var button = host.gm.skillButtons[key - KeyCode.Alpha1]!;
        var home = button.rect.anchoredPosition;
        host.audio.Clear();
        host.pressKey(key);
        host.stepFrame();

        // The press shows it landed: the button shakes and settles where it was.
        Assert.True(button.GetComponent<RefusalShake>()!.isShaking);
        host.stepSeconds(0.1f);
        Assert.NotEqual(home, button.rect.anchoredPosition);
        host.stepSeconds(0.4f);
        Assert.Equal(home, button.rect.anchoredPosition);

        // Counts cannot be negative, so a sum of 0 means that none of the three sounds was played
        // since the log was cleared.
        Assert.Equal(0, host.audio.CountPlayed("bomb") + host.audio.CountPlayed("collectDiamond") + host.audio.CountPlayed("catchedRock"));
        Assert.Equal(0, host.gm.getCurrentDollar());
        Assert.Equal([2, 2, 2], new[] { Config.skillRockAmount, Config.skillGoldAmount, Config.skillDiamondAmount });
        // Only the worthless gold disappears; an object of the wrong kind stays.
        Assert.Equal(dollar != 0, rod.gameObject.exists);
        Assert.False(host.gm.moreSkillPanel!.activeSelf);
    }

    /// <summary>
    /// The diamond and its carrier pay 600 + 650 = 1250, or 1875 with the 1.5 boost. The plain
    /// mouse worth 25 must stay, otherwise the unboosted total would be 1275.
    /// </summary>
    [Theory]
    [InlineData(false, 1250)]
    [InlineData(true, 1875)]
    public void Collect_diamonds_also_takes_the_mouse_that_carries_one(bool boosted, int paid)
    {
        using var host = inPlay();
        Config.isItemBoostDiamond = boosted;
        put(host, ItemCatalog.DIAMOND, new(-6, -3, 0), 600);
        var mouse = put(host, ItemCatalog.MOUSE_DIAMOND, new(4, -2, 0), 650);
        var plain = put(host, ItemCatalog.MOUSE, new(4, -4, 0), 25);
        host.pressKey(KeyCode.Alpha3);
        host.stepFrame();

        Assert.Equal(paid, host.gm.getCurrentDollar());
        Assert.False(mouse.gameObject.exists);
        Assert.True(plain.gameObject.exists);
    }

    /// <summary>
    /// With no charges left, the same click would normally open the offer. While the highlight is
    /// on it sweeps instead, the count stays at 0 rather than going to -1, and the highlight goes
    /// off, which ends the free use.
    /// </summary>
    [Fact]
    public void The_tutorial_highlight_makes_one_destroy_rocks_use_free()
    {
        using var host = new PlayHost().startChallengeOnEmptyField(stage: 2);
        Config.skillRockAmount = 0;
        var rock = put(host, ItemCatalog.ROCK_LARGE, new(-6, -3, 0), 20);
        host.gm.showTutorialDestroyRock();
        Assert.True(host.gm.focusEffect!.activeSelf);

        Assert.True(host.clickButton("btnDestroyAllRock"));

        Assert.False(rock.gameObject.exists);
        Assert.Equal(20, host.gm.getCurrentDollar());
        Assert.Equal(0, Config.skillRockAmount);
        Assert.False(host.gm.focusEffect.activeSelf);
        Assert.False(host.gm.moreSkillPanel!.activeSelf);
    }

    /// <summary>
    /// The second row has a later stage already unlocked and the third is played on another stage,
    /// so each breaks one of the two conditions.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 3, false)]
    [InlineData(1, 2, false)]
    public void The_rock_skill_hint_shows_only_on_challenge_stage_2_while_it_is_the_highest(int stage, int maxLevel, bool shown)
    {
        using var host = new PlayHost();
        Config.maxLevel = maxLevel;
        host.texts["challenge/" + stage] = "bg1|{\"earningRequired\":600,\"timerVal\":20}";
        host.startChallenge(stage);
        // The stage is set going by hand here, and 3.2 s are then stepped before the highlight is
        // looked for.
        host.gm._initGame();
        host.stepSeconds(3.2f);

        Assert.Equal(shown, host.gm.focusEffect!.activeSelf);
    }

    [Theory]
    [InlineData("btnDestroyAllRock", 0, "30")]
    [InlineData("btnCollectAllGold", 1, "50")]
    [InlineData("btnCollectAllDiamond", 2, "60")]
    [InlineData("btnItemBomb", 3, "25")]
    public void With_no_charges_the_offer_opens_for_that_item_and_the_countdown_waits(string button, int index, string price)
    {
        using var host = inPlay();
        Config.skillRockAmount = Config.skillGoldAmount = Config.skillDiamondAmount = 0;
        Config.setItemQuantityBomb(0);
        put(host, ItemCatalog.GOLD_50, new(-6, -3, 0), 50);
        // The remaining time is read before the click and compared after 3 s of stepping, so a
        // countdown that kept running behind the offer would show up as a difference.
        int left = host.gm.getRemainTimeSeconds();

        Assert.True(host.clickButton(button));
        host.stepSeconds(3);

        var offer = host.gm.moreSkillPanel!.GetComponent<MoreSkillUI>()!;
        Assert.True(host.gm.moreSkillPanel.activeSelf);
        Assert.Equal(index, MoreSkillUI.missingItemIndex);
        Assert.Equal(price, offer.rubiesRequiredTxt!.text);
        Assert.Equal(Config.getRuby().ToString(), offer.totalRubyTxt!.text);
        Assert.Equal("Buy Now", offer.buynowTxt!.text);
        // Exactly one of the four pictures is active, the one at the index of the missing item.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == index), offer.skillList.Select(p => p.activeSelf));
        Assert.Equal(left, host.gm.getRemainTimeSeconds());
        Assert.False(host.pod.getIsWorkingStatus());
        // Play is held through the claw's working status and not by stopping engine time, so the
        // window can still slide to its resting place at y 0.
        Assert.Equal(1, Time.timeScale);
        Assert.Equal(0, offer.saveMeWindow!.rect.anchoredPosition.Y, 1);
    }

    /// <summary>
    /// A purchase gives three charges. With 10 s or more left it also adds 10 s and keeps all
    /// three, as in 12 to 22. With 9 s or less it adds only 1 s and spends one charge at once,
    /// leaving 2. The rows for 10 and 9 pin the edge between the two.
    /// </summary>
    public static TheoryData<KeyCode, int, int, int, bool> LatePurchases => new()
    {
        // skill key, seconds left when bought, seconds after, charges after, used at once
        { KeyCode.Alpha2, 12, 22, 3, false },
        { KeyCode.Alpha2, 10, 20, 3, false },
        { KeyCode.Alpha2, 9, 10, 2, true },
        { KeyCode.Alpha2, 5, 6, 2, true },
        { KeyCode.Alpha1, 5, 6, 2, true },
        { KeyCode.Alpha3, 5, 6, 2, true },
    };

    [Theory]
    [MemberData(nameof(LatePurchases))]
    public void Buying_charges_late_in_the_stage_uses_one_at_once(KeyCode key, int secondsLeft, int secondsAfter, int chargesAfter, bool used)
    {
        using var host = inPlay();
        int index = key - KeyCode.Alpha1;
        Config.skillRockAmount = Config.skillGoldAmount = Config.skillDiamondAmount = 0;
        // Enough for the dearest item, which costs 60, so every row can pay. The field holds one
        // object for each skill, in the same order as the keys, so one index serves charges,
        // prices, dollars and objects alike.
        Config.setRuby(100);
        int[] dollars = [20, 250, 600];
        var field = new[]
        {
            put(host, ItemCatalog.ROCK_LARGE, new(-6, -3, 0), dollars[0]),
            put(host, ItemCatalog.GOLD_250, new(-3, -3, 0), dollars[1]),
            put(host, ItemCatalog.DIAMOND, new(3, -3, 0), dollars[2]),
        };
        // Stops on the first frame that shows the wanted second, so the purchase is made at the
        // time the row names.
        host.stepUntil($"{secondsLeft} s left", () => host.gm.getRemainTimeSeconds() == secondsLeft, 60);
        host.pressKey(key);
        Assert.True(host.gm.moreSkillPanel!.activeSelf);

        host.audio.Clear();
        Assert.True(host.clickButton("btnBuy"));
        Assert.Equal(1, host.audio.CountPlayed("catchedDiamond"));
        Assert.False(host.gm.moreSkillPanel.activeSelf);
        Assert.Equal(100 - new[] { 30, 50, 60 }[index], Config.getRuby());
        Assert.Equal(Config.getRuby().ToString(), host.textOf("txtRuby"));
        // The seconds, charges and dollars are read only once the claw works again, because the
        // extra time and the immediate use must have taken effect by then.
        host.stepUntil("play resumes", () => host.pod.getIsWorkingStatus(), 1);

        Assert.Equal(secondsAfter, host.gm.getRemainTimeSeconds());
        Assert.Equal(chargesAfter, new[] { Config.skillRockAmount, Config.skillGoldAmount, Config.skillDiamondAmount }[index]);
        // All three objects must survive a purchase that is kept; otherwise only the one belonging
        // to the bought skill may be gone.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => !(used && i == index)), field.Select(r => r.gameObject.exists));
        Assert.Equal(used ? dollars[index] : 0, host.gm.getCurrentDollar());
    }

    [Fact]
    public void Bought_dynamite_late_in_the_stage_is_kept_when_the_claw_holds_nothing()
    {
        // The stage gains its extra second, 5 to 6, but with nothing on the claw there is no
        // target, so all three sticks remain. The 25 rubies are exactly the price, which leaves 0.
        using var host = inPlay();
        Config.setItemQuantityBomb(0);
        Config.setRuby(25);
        host.stepUntil("5 s left", () => host.gm.getRemainTimeSeconds() == 5, 60);
        host.pressKey(KeyCode.D);
        Assert.True(host.clickButton("btnBuy"));
        host.stepUntil("play resumes", () => host.pod.getIsWorkingStatus(), 1);

        Assert.Equal(3, Config.getItemQuantityBomb());
        Assert.Equal("3", host.textOf("txtBombNumber"));
        Assert.Equal(0, Config.getRuby());
        Assert.Equal(6, host.gm.getRemainTimeSeconds());
    }

    [Fact]
    public void Bought_dynamite_late_in_the_stage_is_thrown_at_once_when_the_claw_reels_in_a_catch()
    {
        using var host = inPlay();
        Config.setItemQuantityBomb(0);
        Config.setRuby(25);
        // The rock hangs straight below the claw so that one shot hooks it. Shooting at 7 s leaves
        // time for the catch while the purchase still falls in the last seconds.
        var rock = put(host, ItemCatalog.ROCK_LARGE, new(1.35f, -3.5f, 0), 20);
        host.stepUntil("7 s left", () => host.gm.getRemainTimeSeconds() == 7, 60);
        host.pressSpace();
        host.stepUntil("the rock is hooked", () => host.pod.isAvailableToFlyBoom(), 2);
        host.pressKey(KeyCode.D);
        Assert.True(host.clickButton("btnBuy"));

        // The hooked object changes from the rock to the flying stick when they meet. An empty
        // claw gives null here and simply keeps the wait going.
        host.stepUntil("the stick meets the claw", () => host.pod.hookedObject?.GetComponent<ItemBombFly>() != null, 3);
        host.stepFrame();
        Assert.False(rock.gameObject.exists);
        Assert.Equal(2, Config.getItemQuantityBomb());
        Assert.Equal("2", host.textOf("txtBombNumber"));
    }

    [Fact]
    public void Closing_the_offer_resumes_the_stage_with_the_time_it_had()
    {
        using var host = inPlay();
        Config.skillDiamondAmount = 0;
        int rubies = Config.getRuby();
        host.stepSeconds(4.5f);
        host.pressKey(KeyCode.Alpha3);
        int left = host.gm.getRemainTimeSeconds();
        host.stepSeconds(2);

        Assert.True(host.clickButton("btnClose"));
        // The claw is still idle 0.4 s after closing and must work within the next 0.2 s. The time
        // left has not changed by then, and it drops by one second only after play has resumed.
        host.stepSeconds(0.4f);
        Assert.False(host.pod.getIsWorkingStatus());
        host.stepUntil("play resumes", () => host.pod.getIsWorkingStatus(), 0.2f);
        Assert.Equal(left, host.gm.getRemainTimeSeconds());
        Assert.Equal(rubies, Config.getRuby());
        Assert.Equal(0, Config.skillDiamondAmount);
        host.stepSeconds(1.05f);
        Assert.Equal(left - 1, host.gm.getRemainTimeSeconds());
    }

    [Fact]
    public void Skill_counts_of_zero_are_drawn_in_the_empty_colour_until_charges_are_bought()
    {
        using var host = inPlay();
        Config.skillRockAmount = 0;
        // Exactly the price of the rock charges. The counters are refreshed explicitly after
        // Config is changed, before their colours are compared; the untouched gold count serves as
        // the control.
        Config.setRuby(30);
        host.gm.updateUIRuby();
        var controls = PlayCanvasHandler.instance!;
        Assert.Equal(controls.emptyColor, controls.rockNumPriceTxt!.color);
        Assert.Equal(controls.fullColor, controls.goldNumPriceTxt!.color);

        host.pressKey(KeyCode.Alpha1);
        host.clickButton("btnBuy");

        Assert.Equal("3", controls.rockNumPriceTxt.text);
        Assert.Equal(controls.fullColor, controls.rockNumPriceTxt.color);
    }
}
