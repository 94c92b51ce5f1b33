/*
 * Drives the game from level 1 through the shop into level 2 and back to the start, using button
 * presses and key presses as a player would. A bot wins the first level, the test buys the
 * cheapest item it can afford, and the next level must show both the remaining dollars and the
 * item's effect. Level 2 is then left unplayed so that its time runs out. Each stage of the run
 * depends on the state left by the one before, so the steps cannot be reordered.
 */
using Vorgel.Game.Play.Bot;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Shop;

namespace Vorgel.Game.Tests.Play;

/// <summary>A whole Classic run through the real scenes: a win, the shop, the next level, a loss and the way back.</summary>
public sealed class ClassicRunTests
{
    /// <summary>The bot plays until the target is reached, then lets the time run out: a narrow win.</summary>
    private static void winNarrowlyWithBot(PlayHost host, int target)
    {
        var bot = new StageBot(PlayHost.FRAME);
        // The frame limit of 4,800 ends the loop if the stage never finishes; the caller's check
        // of the win then fails instead of the test hanging.
        for (int frame = 0; frame < 80 * 60 && !host.gm.isEndedGame; frame++)
        {
            // Once the target is reached the bot is no longer asked, so the surplus stays small
            // and few items are affordable later.
            if (host.gm.getCurrentDollar() < target && bot.shouldShoot()) host.pressSpace();
            else host.stepFrame();
        }
    }

    [Fact]
    public void Win_buy_carry_the_item_into_level_2_lose_decline_and_start_again_at_level_1()
    {
        using var host = new PlayHost().startClassic(level: 1);
        host.untilPlaying();

        winNarrowlyWithBot(host, Config.getTargetDollar(1));
        Assert.True(host.gm.isWin, "the bot wins level 1");
        int carried = host.gm.getCurrentDollar();
        Assert.Equal("YOU WON!", host.textOf("txtEndGameStatus"));

        host.stepUntil("the shop opens after the win", () => host.sceneName == "ItemShop", 5);
        Assert.Equal((2, carried), (Config.getCurrentLevel(), Config.getCurrentDollar()));
        host.stepSeconds(1);

        var shop = ShopItemCanvasHandler.instance!;
        // Takes the cheapest visible item within the carried dollars, so which one it is depends
        // on the shop's stock and on the bot's earnings. First throws if nothing is affordable.
        var item = shop.items.Where(i => i.gameObject.activeSelf && i.price <= carried).OrderBy(i => i.price).First();
        // Read before the purchase, because buying a stick of dynamite raises this count.
        int sticksBefore = Config.getItemQuantityBomb();
        Assert.True(host.clickButton(item.key), $"the item {item.key} can be chosen");
        Assert.True(host.clickButton("buyNowBtn"), "Buy Now can be pressed");
        Assert.Equal(carried - item.price, Config.getCurrentDollar());

        Assert.True(host.clickButton("nextBtn"), "Next Level can be pressed");
        // The scene name alone is not enough: the steps that follow use the game manager, so its
        // instance must exist too.
        host.stepUntil("level 2 starts", () => host.sceneName == "Classic" && GameManager.instance != null, 5);
        host.untilPlaying();
        Assert.Equal("2", host.textOf("txtLevel"));
        Assert.Equal(carried - item.price, host.gm.getCurrentDollar());
        assertBoughtItemWorks(host, item.key, sticksBefore);

        // No shot is fired in level 2, so the target stays unmet. The limit of 90 s covers even a
        // clock lengthened to 75 s.
        host.stepUntil("the time runs out and the continue offer opens", () => host.gm.saveMePanel!.activeInHierarchy, 90);
        host.stepSeconds(2);
        Assert.True(host.clickButton("btnSaveMeEndGame"), "the offer can be declined");
        Assert.True(host.find("beginningNotice")!.activeInHierarchy, "the first press warns the run starts over");
        Assert.True(host.clickButton("btnSaveMeEndGame"), "the second press gives up");
        host.stepSeconds(2);
        Assert.Equal("GAME OVER!", host.textOf("txtEndGameStatus"));

        // Giving up has already reset the saved run: level 1 with no dollars.
        Assert.Equal((1, 0), (Config.getCurrentLevel(), Config.getCurrentDollar()));
    }

    /// <summary>
    /// Since the bought item can vary, each key has its own check. An item without a case here
    /// throws, so a new shop item needs one.
    /// </summary>
    private static void assertBoughtItemWorks(PlayHost host, string key, int sticksBefore)
    {
        switch (key)
        {
            case ShopItemKeys.ITEM_MORE_TIME:
                // The clock must start at 75 for this to pass. A shorter clock would satisfy the
                // wait at once and then fail the comparison with 74.
                host.stepUntil("the first second ticks", () => host.gm.getRemainTimeSeconds() < 75, 2);
                Assert.Equal(74, host.gm.getRemainTimeSeconds());
                break;
            case ShopItemKeys.ITEM_BOMB:
                Assert.Equal(sticksBefore + 1, Config.getItemQuantityBomb());
                break;
            case ShopItemKeys.ITEM_STRENGTH: Assert.True(host.gm.isSuperStrong); break;
            case ShopItemKeys.ITEM_LUCKY: Assert.True(Config.isItemLucky); break;
            case ShopItemKeys.ITEM_GOLD_BOOST: Assert.True(Config.isItemBoostGold); break;
            case ShopItemKeys.ITEM_ROCK_BOOST: Assert.True(Config.isItemBoostRock); break;
            case ShopItemKeys.ITEM_DIAMOND_BOOST: Assert.True(Config.isItemBoostDiamond); break;
            default: throw new InvalidOperationException("unknown item " + key);
        }
    }
}
