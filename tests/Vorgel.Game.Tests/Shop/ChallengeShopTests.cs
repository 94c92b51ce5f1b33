/*
 * Tests the item shop shown before a challenge stage: which items it offers, their ruby prices,
 * buying, leaving and the first-stage guide. A stage's header text says which items it calls for;
 * tests that need a certain mix put their own header in the host's texts before opening the stage.
 * Offers and several prices are drawn at random, so those tests repeat visits or draws and check
 * bounds or frequencies.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;

namespace Vorgel.Game.Tests.Shop;

public sealed class ChallengeShopTests
{
    // The shipped stages 1, 29 and 30 each call for one item: strength, diamond boost, lucky leaf.
    [Theory]
    [InlineData(1, "item_strength", 0)]
    [InlineData(29, "item_diamond_boost", 0)]
    [InlineData(30, "item_lucky", 1)]
    public void A_stage_with_one_item_offers_it_as_its_key_item_at_the_price_level(int stage, string key, int price)
    {
        using var host = new ShopHost().openChallenge(stage);
        Assert.True(host.isShown(key));
        Assert.Equal(key, host.shop.highestKeyChallenge);
        Assert.Equal(1, host.shop.requiredItemCount);
        Assert.Equal(price, host.item(key).price);
        Assert.Equal(price.ToString(), host.host.TextOf(key + "_txtPrice"));
        Assert.Equal("CHALLENGE #" + stage, host.host.TextOf("challengeLevelTxt"));
    }

    /// <summary>
    /// The cases fit a price level of the stage number divided by 30, rounded down: 29 gives 0, 30
    /// gives 1 and 61 gives 2. A lone item costs the level itself; with two, the key item costs one
    /// more, so stage 61 asks 3 and 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    [InlineData(61, 2)]
    public void With_two_items_the_key_item_costs_one_more_than_the_other(int stage, int k)
    {
        var keysDrawn = new HashSet<string>();
        using var host = new ShopHost();
        // The replacement header must be in place before the stage opens, since the shop takes its
        // required items from it.
        host.texts["challenge/" + stage] = ShopHost.challengeHeader(lucky: true, rock: true);
        for (int visit = 0; visit < 40; visit++)
        {
            host.openChallenge(stage);
            string keyItem = host.shop.highestKeyChallenge;
            string other = keyItem == "item_lucky" ? "item_rock_boost" : "item_lucky";
            Assert.Contains(keyItem, new[] { "item_lucky", "item_rock_boost" });
            Assert.Equal(2, host.shop.requiredItemCount);
            Assert.Equal(k + 1, host.item(keyItem).price);
            Assert.Equal(k, host.item(other).price);
            keysDrawn.Add(keyItem);
        }
        // Which of the two is the key item is drawn on each visit. Forty visits are enough for
        // both to turn up.
        Assert.Equal(2, keysDrawn.Count);
    }

    /// <summary>
    /// The upper figure is exclusive, and both bounds rise with the price level. The diamond boost
    /// runs from 1 to 9 at level 0 and from 4 to 12 at stage 90, level 3. The bomb at stage 1 has
    /// the single price 1.
    /// </summary>
    [Theory]
    [InlineData(1, "item_bomb", 1, 2)]
    [InlineData(1, "item_more_time", 3, 11)]
    [InlineData(1, "item_lucky", 1, 6)]
    [InlineData(1, "item_strength", 1, 9)]
    [InlineData(1, "item_gold_boost", 1, 8)]
    [InlineData(1, "item_rock_boost", 1, 3)]
    [InlineData(1, "item_diamond_boost", 1, 10)]
    [InlineData(30, "item_bomb", 2, 3)]
    [InlineData(30, "item_more_time", 4, 12)]
    [InlineData(90, "item_diamond_boost", 4, 13)]
    public void An_item_the_stage_does_not_call_for_is_drawn_above_the_price_level(int stage, string key, int lower, int upper)
    {
        using var host = new ShopHost();
        // The header calls for strength, or for gold when strength is the item under test, so the
        // item being priced is not one the stage calls for.
        host.texts["challenge/" + stage] = ShopHost.challengeHeader(strength: key != "item_strength", gold: key == "item_strength");
        host.openChallenge(stage);
        // The widest range here has nine prices, so 5000 draws practically always reach both ends.
        var prices = Enumerable.Range(0, 5000).Select(_ => host.shop.generatePrice(key)).ToList();
        Assert.Equal(lower, prices.Min());
        Assert.Equal(upper - 1, prices.Max());
    }

    [Fact]
    public void The_stage_items_are_always_offered_and_each_other_item_one_visit_in_three()
    {
        using var host = new ShopHost();
        host.texts["challenge/5"] = ShopHost.challengeHeader(strength: true, diamond: true);
        const int visits = 600;
        var offered = new Dictionary<string, int>();
        for (int visit = 0; visit < visits; visit++)
        {
            host.openChallenge(5);
            Assert.True(host.isShown("item_strength") && host.isShown("item_diamond_boost"));
            foreach (var item in host.shown) offered[item.key] = offered.GetValueOrDefault(item.key) + 1;
        }
        // One visit in three is about 200 of 600. The limits accept roughly 162 to 240, which
        // leaves room for chance. An item that was never offered has no entry, and the lookup
        // itself fails the test.
        foreach (var key in new[] { "item_bomb", "item_rock_boost", "item_gold_boost", "item_lucky", "item_more_time" })
            Assert.InRange(offered[key] / (double)visits, 0.27, 0.40);
    }

    [Fact]
    public void A_stage_that_calls_for_nothing_opens_with_drawn_prices_and_no_key_item()
    {
        using var host = new ShopHost();
        host.texts["challenge/3"] = ShopHost.challengeHeader();
        host.openChallenge(3);
        Assert.Equal("", host.shop.highestKeyChallenge);
        Assert.Equal(0, host.shop.requiredItemCount);
        // Stage 3 is at price level 0, where a called-for item would cost nothing. A price of at
        // least 1 shows that the item was drawn above the level.
        foreach (var item in host.shown) Assert.True(item.price >= 1);
    }

    [Fact]
    public void A_purchase_with_exactly_the_rubies_needed_leaves_none_and_sets_the_item_for_the_stage()
    {
        using var host = new ShopHost();
        host.texts["challenge/40"] = ShopHost.challengeHeader(gold: true);
        // Stage 40 is at level 1 and calls for one item, so the price is 1 and the single ruby
        // pays for it exactly.
        host.openChallenge(40, rubies: 1);
        Assert.Equal("1", host.host.TextOf("currentRubyTxt"));
        Assert.Equal(1, host.item("item_gold_boost").price);

        Assert.True(host.host.ClickButton("item_gold_boost"));
        Assert.True(host.host.ClickButton("buyNowBtn"));

        Assert.Equal(0, Config.getRuby());
        Assert.Equal("0", host.host.TextOf("currentRubyTxt"));
        Assert.True(Config.isItemBoostGold);
        Assert.True(Config.isShouldUpdate);
        Assert.False(host.isShown("item_gold_boost"));
        Assert.Equal(1, host.played("scoreAdd"));
    }

    [Fact]
    public void A_purchase_beyond_the_rubies_is_refused_with_the_refusal_cue_and_nothing_changes()
    {
        using var host = new ShopHost();
        host.texts["challenge/40"] = ShopHost.challengeHeader(gold: true, lucky: true);
        host.openChallenge(40, rubies: 1);
        string keyItem = host.shop.highestKeyChallenge;
        // With two items called for, the key item costs level 1 plus one, which is one ruby more
        // than the player has.
        Assert.Equal(2, host.item(keyItem).price);

        Assert.True(host.host.ClickButton(keyItem));
        Assert.True(host.host.ClickButton("buyNowBtn"));

        Assert.Equal(1, host.played("catchedRock"));
        Assert.Equal(1, Config.getRuby());
        Assert.True(host.isShown(keyItem));
        Assert.True(host.host.Object("buyNowBtn")!.activeSelf);
        Assert.False(Config.isItemBoostGold || Config.isItemLucky);
        Assert.False(host.shop.hasBought);
    }

    [Fact]
    public void Leaving_starts_the_stage_once()
    {
        using var host = new ShopHost().openChallenge(12);
        Assert.True(host.host.ClickButton("nextBtn"));
        // The second press must find the button no longer usable; otherwise the scene would be
        // requested twice.
        Assert.False(host.host.ClickButton("nextBtn"));
        host.host.StepSeconds(1.1f);
        Assert.Equal(["Challenge"], host.requestedScenes);
        Assert.Equal(12, Config.getCurrentLevel());
    }

    // On the narrower screen the counter panel, and the marker with it, is drawn smaller.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_first_stage_points_from_the_strength_item_to_the_buy_button_to_the_next_button(int width, int height)
    {
        using var host = new ShopHost(screenWidth: width, screenHeight: height).openChallenge(1, maxLevel: 1);
        var marker = host.host.Object("focusEffect")!;
        Assert.False(marker.activeSelf);
        // The marker is hidden on opening and appears a moment later. The longer wait after it
        // lets the marker come to rest before its position is measured.
        host.host.StepSeconds(0.15f);
        Assert.True(marker.activeSelf);
        host.host.StepSeconds(1.5f);
        assertOver("item_strength");

        Assert.True(host.host.ClickButton("item_strength"));
        // Choosing an item sends the marker on to the buy button, and buying sends it to the next
        // button. Each move has to be finished within 0.6 s.
        host.host.StepSeconds(0.6f);
        assertOver("buyNowBtn");

        Assert.True(host.host.ClickButton("buyNowBtn"));
        host.host.StepSeconds(0.6f);
        assertOver("nextBtn");
        Assert.True(Config.isItemStrength);

        void assertOver(string target)
        {
            // Centres are compared in screen pixels, so the same one-pixel limit holds for both
            // screen sizes whatever the panel's scale.
            float off = Vector2.Distance(centre(target), centre("focusEffect"));
            Assert.True(off < 1, $"the marker is {off} px off {target}");
            // It frames the target from behind: larger than it all round, and drawn before it.
            var (frame, button) = (rect("focusEffect"), rect(target));
            Assert.True(frame.x < button.x && frame.y < button.y && frame.xMax > button.xMax && frame.yMax > button.yMax, $"the marker does not frame {target}");
            // Siblings are drawn in list order, so the marker must come before its target in the
            // list to lie behind it.
            var siblings = host.host.Object(target)!.transform.parent!.gameObject.Children.ToList();
            Assert.True(siblings.IndexOf(host.host.Object("focusEffect")!) < siblings.IndexOf(host.host.Object(target)!), $"the marker is drawn over {target}");
        }

        // Measures through the root canvas, which puts objects from differently scaled parents
        // into the same screen coordinates.
        ScreenRect rect(string name)
        {
            var go = host.host.Object(name)!;
            return Canvas.FindRoot(go.transform)!.GetScreenRect(go.transform);
        }

        Vector2 centre(string name)
        {
            var go = host.host.Object(name)!;
            return Canvas.FindRoot(go.transform)!.GetScreenRect(go.transform).center;
        }
    }
}
