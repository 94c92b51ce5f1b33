/*
 * Tests the dollar shop between classic levels: its random offer and prices, the steps of a
 * purchase, and the way out to the level or the title. A purchase is two presses, first the item
 * and then the buy button, and its effect is read back from the shared settings in Config as well
 * as from the screen. Because an offer is random, tests that need a certain item reopen the shop
 * until it appears. The host only records requested scenes, unless a test tells it to follow them.
 */
using Vorgel.Engine;
using Vorgel.Engine.Animation;
using Vorgel.Engine.Devices;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Shop;

namespace Vorgel.Game.Tests.Shop;

public sealed class ClassicShopTests
{
    /// <summary>
    /// The lower bound can be drawn and the upper cannot, so lucky costs 70 to 500. An unknown key
    /// gets the same range as the extra time item.
    /// </summary>
    [Theory]
    [InlineData("item_lucky", 70, 501)]
    [InlineData("item_gold_boost", 200, 800)]
    [InlineData("item_rock_boost", 50, 200)]
    [InlineData("item_bomb", 90, 401)]
    [InlineData("item_strength", 300, 800)]
    [InlineData("item_diamond_boost", 250, 1100)]
    [InlineData("item_more_time", 300, 1001)]
    [InlineData("no_such_item", 300, 1001)]
    public void A_price_covers_its_range_down_to_the_lower_bound_and_never_reaches_the_upper(string key, int lower, int upper)
    {
        using var host = new ShopHost().openClassic(dollars: 0);
        // The widest range, the diamond boost, has 850 prices. With 20000 draws, missing either
        // end is practically impossible.
        var prices = Enumerable.Range(0, 20000).Select(_ => host.shop.generatePrice(key)).ToList();
        Assert.Equal(lower, prices.Min());
        Assert.Equal(upper - 1, prices.Max());
    }

    [Fact]
    public void Each_visit_hides_one_to_four_items_and_prices_the_rest_in_dollars()
    {
        using var host = new ShopHost().openClassic(dollars: 0);
        var hiddenCounts = new HashSet<int>();
        for (int visit = 0; visit < 300; visit++)
        {
            // The host has already opened the shop once, so the first round checks that visit and
            // only later rounds reopen it.
            if (visit > 0) host.open("ItemShop");
            hiddenCounts.Add(7 - host.shown.Count());
            var offered = host.shown.ToList();
            // Items and shelf slots are parallel arrays: a hidden item must hide the slot with the
            // same index, or an empty place would stay on the shelf.
            for (int i = 0; i < host.shop.items.Length; i++)
                Assert.Equal(host.shop.items[i].gameObject.activeSelf, host.shop.slots[i].activeSelf);
            // The offer closes up on the shelf, each row centred.
            Assert.Equal(offered.Select((_, k) => ShelfLayout.place(k, offered.Count) + ShopItemCanvasHandler.ItemOffset),
                offered.Select(item => item.gameObject.rect.anchoredPosition));
            foreach (var item in host.shown)
            {
                Assert.Equal("$ " + item.price.ToShownText(), host.host.TextOf(item.key + "_txtPrice"));
                // Each price is written in two labels, which must agree.
                Assert.Equal("$ " + item.price.ToShownText(), host.host.TextOf(item.key + "_txtPrice1"));
            }
        }
        // Both checks take the expected set first. The first allows only counts from 1 to 4; the
        // second demands that 2, 3 and 4 all occurred. A count of 1 is permitted but not required.
        Assert.Subset(new HashSet<int> { 1, 2, 3, 4 }, hiddenCounts);
        Assert.Superset(new HashSet<int> { 2, 3, 4 }, hiddenCounts);
    }

    [Fact]
    public void Opening_shows_the_carried_dollars_and_clears_items_left_from_before()
    {
        using var host = new ShopHost();
        // These flags stand for items left from an earlier stage. They are set before opening
        // because it is the opening that must clear them.
        Config.isItemLucky = true;
        Config.isItemTimer = true;
        host.openClassic(dollars: 4321);
        Assert.False(Config.isItemLucky || Config.isItemTimer);
        Assert.Equal("4,321", host.host.TextOf("currentDollarTxt"));
        Assert.False(host.host.Object("buyNowBtn")!.activeSelf);
        Assert.Equal("Welcome to our Lucky Shop. Have a great day!", host.host.TextOf("introText"));
    }

    [Fact]
    public void The_dark_loading_cover_is_gone_shortly_after_the_shop_opens()
    {
        using var host = new ShopHost().openClassic(dollars: 0);
        Assert.True(host.host.Object("loadingPanel")!.activeSelf);
        // The cover is still up right after opening, so tests that look at it must let time pass
        // first.
        host.host.StepSeconds(1);
        Assert.False(host.host.Object("loadingPanel")!.activeSelf);
    }

    [Fact]
    public void A_purchase_with_exactly_the_price_leaves_no_dollars_and_stores_that()
    {
        // The same seed draws the same offer, so a second visit can bring exactly the price of what the first showed.
        int price;
        string key;
        using (var first = new ShopHost(seed: 99).openClassic(dollars: 0))
        {
            var item = first.shown.First();
            (key, price) = (item.key, item.price);
        }
        using var host = new ShopHost(seed: 99).openClassic(dollars: price);
        // Confirms that the seed repeated the offer; without that, the dollars brought along would
        // not be the exact price.
        Assert.Equal(price, host.item(key).price);

        Assert.True(host.host.ClickButton(key));
        Assert.Equal(Lang.getText(ShopItemKeys.descriptionKey(key)!), host.host.TextOf("introText"));
        var frame = host.host.Object("selectionFrame")!;
        Assert.True(frame.activeSelf);
        // Item and frame sit at different offsets from the same shelf place. Taking off the item's
        // offset gives the place, and adding the slot's offset gives where the frame belongs.
        Assert.Equal(host.item(key).gameObject.rect.anchoredPosition - ShopItemCanvasHandler.ItemOffset + ShopItemCanvasHandler.SlotOffset, frame.rect.anchoredPosition);
        Assert.True(host.host.ClickButton("buyNowBtn"));
        Assert.False(frame.activeSelf);

        // The new balance must reach the open shop, the stored settings and the label alike; the
        // next scene can only rely on the stored one.
        Assert.Equal(0, host.shop.currentDollar);
        Assert.Equal(0, Config.getCurrentDollar());
        Assert.Equal("0", host.host.TextOf("currentDollarTxt"));
        Assert.False(host.isShown(key));
        Assert.False(host.host.Object("buyNowBtn")!.activeSelf);
        Assert.Equal("Thank you!", host.host.TextOf("introText"));
        Assert.Equal(1, host.played("scoreAdd"));
        Assert.Equal(0, host.played("catchedRock"));
    }

    [Fact]
    public void With_no_dollars_every_purchase_is_refused_with_the_refusal_cue_and_nothing_changes()
    {
        using var host = new ShopHost().openClassic(dollars: 0);
        int bombs = Config.getItemQuantityBomb();
        foreach (var item in host.shown.ToList())
        {
            // The normal colour is noted before the press, because the refusal changes it. The 0.7
            // s step below lets the flash end and the colour return before the next item is tried.
            var priceColour = item.txtPrice!.color;
            Assert.True(host.host.ClickButton(item.key));
            Assert.True(host.host.ClickButton("buyNowBtn"));
            Assert.True(host.isShown(item.key));
            // The refusal shows: the price flashes red and the seller says why.
            Assert.NotEqual(priceColour, item.txtPrice.color);
            Assert.Equal(Lang.getText("not_enough_dollars"), host.host.TextOf("introText"));
            host.host.StepSeconds(0.7f);
            Assert.Equal(priceColour, item.txtPrice.color);
        }
        // Nothing was sold, so the items still shown are the ones tried, and each refusal played
        // the cue once.
        Assert.Equal(host.shown.Count(), host.played("catchedRock"));
        Assert.Equal(0, host.played("scoreAdd"));
        Assert.True(host.host.Object("buyNowBtn")!.activeSelf);
        Assert.False(host.shop.hasBought);
        Assert.Equal(0, Config.getCurrentDollar());
        Assert.Equal(bombs, Config.getItemQuantityBomb());
        Assert.False(Config.isItemLucky || Config.isItemStrength || Config.isItemTimer || Config.isItemBoostGold
                     || Config.isItemBoostRock || Config.isItemBoostDiamond);
    }

    [Theory]
    [InlineData("item_rock_boost")]
    [InlineData("item_gold_boost")]
    [InlineData("item_diamond_boost")]
    [InlineData("item_strength")]
    [InlineData("item_lucky")]
    [InlineData("item_more_time")]
    public void A_bought_item_sets_its_flag_for_the_next_stage_and_only_that(string key)
    {
        using var host = openShowing(key);
        buy(host, key);
        var flags = new Dictionary<string, bool>
        {
            ["item_rock_boost"] = Config.isItemBoostRock,
            ["item_gold_boost"] = Config.isItemBoostGold,
            ["item_diamond_boost"] = Config.isItemBoostDiamond,
            ["item_strength"] = Config.isItemStrength,
            ["item_lucky"] = Config.isItemLucky,
            ["item_more_time"] = Config.isItemTimer,
        };
        // Comparing the whole list of set flags also catches a purchase that sets a second flag.
        Assert.Equal([key], flags.Where(f => f.Value).Select(f => f.Key));
        // The dynamite stock starts at 2, and only buying dynamite may raise it.
        Assert.Equal(2, Config.getItemQuantityBomb());
    }

    [Fact]
    public void A_bought_dynamite_stick_joins_the_stock_and_sets_no_flag()
    {
        using var host = openShowing("item_bomb");
        buy(host, "item_bomb");
        Assert.Equal(3, Config.getItemQuantityBomb());
        Assert.False(Config.isItemTimer || Config.isItemLucky);
    }

    [Fact]
    public void Leaving_without_a_purchase_saddens_the_seller_and_starts_the_level_after_1_s_on_one_press()
    {
        using var host = new ShopHost().openClassic(dollars: 0, nextLevel: 7);
        Assert.True(host.host.ClickButton("nextBtn"));
        Assert.False(host.host.ClickButton("nextBtn"));
        Assert.Equal(ShopItemCanvasHandler.SELLER_SAD, host.host.Object("sellerGirlAni")!.GetComponent<Animator>()!.currentState);
        Assert.Equal(1, host.played("catchedRock"));

        // Looks on both sides of the one-second delay: no request after 0.9 s, exactly one after
        // 1.1 s.
        host.host.StepSeconds(0.9f);
        Assert.Empty(host.requestedScenes);
        host.host.StepSeconds(0.2f);
        Assert.Equal(["Classic"], host.requestedScenes);
        Assert.Equal(7, Config.getCurrentLevel());
    }

    [Fact]
    public void Leaving_after_a_purchase_plays_the_reward_cue_and_goes_after_half_a_second()
    {
        using var host = openShowing("item_lucky");
        buy(host, "item_lucky");
        Assert.True(host.host.ClickButton("nextBtn"));
        Assert.Equal(1, host.played("catchedDiamond"));
        Assert.NotEqual(ShopItemCanvasHandler.SELLER_SAD, host.host.Object("sellerGirlAni")!.GetComponent<Animator>()!.currentState);
        // After a purchase the delay is half a second, so nothing may be requested at 0.4 s and
        // the level must be by 0.6 s.
        host.host.StepSeconds(0.4f);
        Assert.Empty(host.requestedScenes);
        host.host.StepSeconds(0.2f);
        Assert.Equal(["Classic"], host.requestedScenes);
    }

    [Fact]
    public void The_next_level_starts_with_the_extra_time_and_the_dynamite_bought_in_the_shop()
    {
        using var host = openShowing("item_more_time", "item_bomb");
        buy(host, "item_more_time");
        buy(host, "item_bomb");
        // From here the host really loads the requested scene, which is needed to see the
        // purchases take effect in the level.
        host.followScenes();
        Assert.True(host.host.ClickButton("nextBtn"));
        host.host.StepUntil("the level loads", () => host.host.sceneName == "Classic", 2);
        // The remaining time is read as soon as play begins, while the full stage time plus the
        // bought extra is still on the clock. The dynamite label then shows the stock of 2 plus
        // the one bought.
        host.host.StepUntil("play begins", () => Exists(Pod.instance) && Pod.instance!.getIsWorkingStatus(), 10);
        Assert.Equal(Config.STAGE_TIME_SECONDS + Config.ITEM_EXTRA_TIME, GameManager.instance!.getRemainTimeSeconds());
        Assert.Equal("3", host.host.TextOf("txtBombNumber"));
    }

    [Fact]
    public void The_back_key_goes_to_the_title()
    {
        using var host = new ShopHost().openClassic(dollars: 0);
        host.host.PressKey(KeyCode.Escape);
        Assert.Equal(["Title"], host.requestedScenes);
    }

    /// <summary>A visit that offers all the named items, with dollars for anything.</summary>
    private static ShopHost openShowing(params string[] keys)
    {
        // One of each item costs at most 4,796 dollars in total, so no purchase is refused for
        // lack of money. The caller disposes the returned host.
        var host = new ShopHost().openClassic(dollars: 100000);
        // A visit hides up to four of the seven items, so the shop is reopened until all the
        // wanted ones are offered together. The limit of 200 visits turns an endless search into a
        // failed test.
        for (int visit = 0; !keys.All(host.isShown); visit++)
        {
            Assert.True(visit < 200, "no visit offered " + string.Join(", ", keys));
            host.open("ItemShop");
        }
        return host;
    }

    /// <summary>
    /// Needs the item on offer and enough dollars. The last check proves the sale, since a refused
    /// item stays on the shelf.
    /// </summary>
    private static void buy(ShopHost host, string key)
    {
        Assert.True(host.host.ClickButton(key));
        Assert.True(host.host.ClickButton("buyNowBtn"));
        Assert.False(host.isShown(key));
    }

    private static bool Exists(Component? c) => Component.Exists(c);
}
