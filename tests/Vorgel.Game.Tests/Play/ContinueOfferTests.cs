/*
 * Checks the price and effect of continuing a lost stage in Classic and Challenge, and that a
 * purchase fails cleanly when rubies are short. The helpers start a stage on an empty field, set
 * the balance and let the stage end, which opens the offer. Tests then press the buttons by name
 * and compare rubies, time, dollars, sounds and scene loads with the values before. Level, rubies
 * and the number of continues are static Config values that outlast a stage, so the helpers set
 * them for each test.
 */
using Vorgel.Engine;
using Vorgel.Game.Screens.Play;

namespace Vorgel.Game.Tests.Play;

/// <summary>The continue offers after a loss, and what every purchase does when the rubies do not cover it.</summary>
public sealed class ContinueOfferTests
{
    /// <summary>A Classic level lost on an empty field, its continue offer open.</summary>
    private static PlayHost classicLost(int level = 2, int rubies = 1000, int saveMeCount = 0, int carriedDollars = 0)
    {
        var host = new PlayHost().withEmptyField();
        // Set before the stage starts, because starting level 1 is what clears the count.
        Config.saveMeCount = saveMeCount;
        host.startClassic(level, carriedDollars);
        Config.setRuby(rubies);
        host.untilPlaying();
        host.endByEmptyField();
        return host;
    }

    private static PlayHost challengeLost(int stage, int rubies = 1000)
    {
        var host = new PlayHost().startChallengeOnEmptyField(stage);
        Config.setRuby(rubies);
        host.endByEmptyField();
        return host;
    }

    private static SaveMeUI classicOffer(PlayHost host) => host.gm.saveMePanel!.GetComponent<SaveMeUI>()!;

    /// <summary>
    /// The price is 10 doubled once per earlier continue: 0 gives 10, 1 gives 20, 2 gives 40 and 3
    /// gives 80. The first row has three continues behind it but pays 10, since level 1 resets the
    /// count.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 10)]
    [InlineData(2, 0, 10)]
    [InlineData(2, 1, 20)]
    [InlineData(5, 2, 40)]
    [InlineData(9, 3, 80)]
    public void The_classic_price_doubles_with_each_continue_of_the_run_and_level_1_starts_a_new_run(int level, int continuesBefore, int price)
    {
        using var host = classicLost(level, saveMeCount: continuesBefore);

        Assert.Equal("-" + price, classicOffer(host).rubiesRequiredTxt!.text);
        // Nothing was earned or carried in, so the missing amount is the whole target.
        Assert.Equal("+" + Config.getTargetDollar(level).ToShownText(), classicOffer(host).missingDollarTxt!.text);
        // Drops the sounds of the lost stage, so the counts below belong to the button press.
        host.audio.Clear();
        Assert.True(host.clickButton("btnSaveMeContinue"));
        Assert.Equal(1, host.audio.CountPlayed("touch"));
        Assert.Equal(0, host.audio.CountPlayed("catchedRock"));
        Assert.Equal(1000 - price, Config.getRuby());
        Assert.Equal((level == 1 ? 0 : continuesBefore) + 1, Config.saveMeCount);
    }

    [Fact]
    public void The_clock_stops_with_the_stage_so_a_continue_after_a_long_look_at_the_offer_still_adds_exactly_10_s()
    {
        using var host = classicLost(level: 3);
        int left = host.gm.getRemainTimeSeconds();
        // If the clock ran on behind the offer, these 4 s would be missing from the sum checked at
        // the end.
        host.stepSeconds(4);
        Assert.True(host.clickButton("btnSaveMeContinue"));
        // The limit of 0.6 s is shorter than one tick of the clock, so the remaining time can be
        // compared exactly.
        host.stepUntil("play resumes", () => host.pod.getIsWorkingStatus(), 0.6f);
        Assert.Equal(left + 10, host.gm.getRemainTimeSeconds());
    }

    [Fact]
    public void A_classic_continue_pays_the_missing_dollars_and_the_stage_ends_as_a_win_10_s_later()
    {
        // Starting with 500 dollars shows that the continue fills up to the target: the final
        // amount equals the target, not the target plus 500.
        using var host = classicLost(level: 3, carriedDollars: 500);
        var loads = host.captureSceneLoads();
        int left = host.gm.getRemainTimeSeconds();
        Assert.True(host.clickButton("btnSaveMeContinue"));
        Assert.False(host.gm.saveMePanel!.activeSelf);
        host.stepUntil("play resumes", () => host.pod.getIsWorkingStatus(), 0.6f);
        Assert.False(host.gm.isEndedGame);
        Assert.Equal(left + 10, host.gm.getRemainTimeSeconds());

        // The wait allows the remaining time, the 10 s added and 1 s to spare.
        host.stepUntil("the time runs out", () => host.gm.isEndedGame, left + 11);
        Assert.True(host.gm.isWin);
        host.stepSeconds(3.1f);
        // The capture began before the continue, so this also rules out a reload of the stage when
        // play resumed.
        Assert.Equal(["ItemShop"], loads);
        Assert.Equal(4, Config.getCurrentLevel());
        Assert.Equal(Config.getTargetDollar(3), Config.getCurrentDollar());
    }

    [Fact]
    public void The_classic_offer_is_made_once_per_stage()
    {
        using var host = classicLost();
        int left = host.gm.getRemainTimeSeconds();
        PlayCanvasHandler.instance!.ClickUseRuby();
        Assert.Equal(995, Config.getRuby());
        Assert.False(host.gm.saveMePanel!.activeSelf);
        host.stepUntil("the stage ends again", () => host.gm.isEndedGame, left + 11);

        // The second end of the same stage shows the game over buttons in place of the offer, and
        // the run falls back to level 1.
        Assert.False(host.gm.saveMePanel.activeSelf);
        Assert.True(host.gm.gameOverBtnPanel!.activeSelf);
        Assert.Equal(1, Config.getCurrentLevel());
    }

    /// <summary>
    /// The stages sit on the edges of the price bands: 10 rubies up to stage 10, 20 from 11 to 20,
    /// and 25 at 21.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(10, 10)]
    [InlineData(11, 20)]
    [InlineData(15, 20)]
    [InlineData(20, 20)]
    [InlineData(21, 25)]
    public void A_challenge_continue_costs_by_stage_adds_10_s_without_dollars_and_is_made_once(int stage, int price)
    {
        using var host = challengeLost(stage);
        var offer = host.gm.saveMeChallengePanel!.GetComponent<SaveMeChallengeUI>()!;
        Assert.Equal("-" + price, offer.rubiesRequiredTxt!.text);
        int left = host.gm.getRemainTimeSeconds();

        Assert.True(host.clickButton("btnSaveMeChallengeContinue"));
        host.stepUntil("play resumes", () => host.pod.getIsWorkingStatus(), 0.6f);
        Assert.Equal(1000 - price, Config.getRuby());
        Assert.Equal(left + 10, host.gm.getRemainTimeSeconds());
        // A classic continue fills up the dollars, but this one adds time alone, so an idle stage
        // fails again when the clock runs out.
        Assert.Equal(0, host.gm.getCurrentDollar());

        host.stepUntil("the time runs out", () => host.gm.isEndedGame, left + 11);
        Assert.False(host.gm.saveMeChallengePanel.activeSelf);
        Assert.True(host.gm.ChallengeGUIEnd!.activeSelf);
        Assert.True(host.find("failTitle")!.activeSelf);
    }

    public enum Purchase { ClassicContinue, ChallengeContinue, SkillCharges, Dynamite, TryAgain }

    /// <summary>
    /// The classic 9 and the challenge 19 are one ruby short of their prices of 10 and 20, which
    /// catches a comparison that is off by one. The 0 covers an empty balance.
    /// </summary>
    public static TheoryData<Purchase, int> ShortBalances => new()
    {
        { Purchase.ClassicContinue, 9 },
        { Purchase.ClassicContinue, 0 },
        { Purchase.ChallengeContinue, 19 },
        { Purchase.SkillCharges, 29 },
        { Purchase.Dynamite, 24 },
        { Purchase.TryAgain, 9 },
    };

    [Theory]
    [MemberData(nameof(ShortBalances))]
    public void A_purchase_the_rubies_do_not_cover_changes_nothing_and_the_offer_stays(Purchase purchase, int rubies)
    {
        // The two continues need a lost stage with its offer open; the others are bought during a
        // running stage, so they start a normal one.
        using var host = purchase switch
        {
            Purchase.ClassicContinue => classicLost(rubies: rubies),
            Purchase.ChallengeContinue => challengeLost(stage: 12, rubies: rubies),
            _ => new PlayHost().withEmptyField().startClassic(level: 2),
        };
        var loads = host.captureSceneLoads();
        string button = "btnSaveMeContinue";
        GameObject? panel = host.gm.saveMePanel;
        if (purchase is Purchase.ChallengeContinue) (button, panel) = ("btnSaveMeChallengeContinue", host.gm.saveMeChallengePanel);
        if (purchase is Purchase.SkillCharges or Purchase.Dynamite or Purchase.TryAgain)
        {
            Config.setRuby(rubies);
            // Charges and sticks are emptied so that pressing their buttons opens the purchase
            // panel instead of using one up.
            Config.skillRockAmount = 0;
            Config.setItemQuantityBomb(0);
            host.untilPlaying();
            // Skill charges and dynamite share one panel and one buy button; what is for sale
            // depends on the button that opened it.
            if (purchase is Purchase.TryAgain) (button, panel) = ("btnTryAgain", host.gm.pausedPanel);
            else (button, panel) = ("btnBuy", host.gm.moreSkillPanel);
            host.clickButton(purchase switch { Purchase.SkillCharges => "btnDestroyAllRock", Purchase.Dynamite => "btnItemBomb", _ => "pauseButton" });
        }
        int continues = Config.saveMeCount, charges = Config.skillRockAmount, sticks = Config.getItemQuantityBomb();

        host.stepFrame();
        // Opening the panel may have made sounds of its own, so they are cleared before the press
        // that is measured.
        host.audio.Clear();
        Assert.True(host.clickButton(button));
        // Gives a delayed scene load or a closing panel time to show before the checks.
        host.stepSeconds(1);

        // A refusal plays the rock sound once, and neither the normal press sound nor the diamond
        // sound.
        Assert.Equal(1, host.audio.CountPlayed("catchedRock"));
        Assert.Equal(0, host.audio.CountPlayed("touch") + host.audio.CountPlayed("catchedDiamond"));
        Assert.Equal(rubies, Config.getRuby());
        Assert.True(panel!.activeSelf);
        Assert.Empty(loads);
        Assert.Equal(continues, Config.saveMeCount);
        Assert.Equal(charges, Config.skillRockAmount);
        Assert.Equal(sticks, Config.getItemQuantityBomb());
        // Play stays held, because the panel is still open and nothing was bought.
        Assert.False(host.pod.getIsWorkingStatus());
    }

    /// <summary>
    /// Covers the buttons of both continue offers, the purchase panel and the pause panel, all of
    /// which are closed while a stage is running.
    /// </summary>
    public static TheoryData<string> HiddenButtons => new()
    {
        "btnSaveMeContinue", "btnSaveMeEndGame", "btnSaveMeChallengeContinue", "btnBuy", "btnClose",
        "btnTryAgain", "btnContinue", "btnRestart", "btnHome",
    };

    [Theory]
    [MemberData(nameof(HiddenButtons))]
    public void A_button_whose_panel_is_hidden_cannot_be_pressed(string button)
    {
        using var host = new PlayHost().withEmptyField().startClassic(level: 2);
        host.untilPlaying();
        var loads = host.captureSceneLoads();
        int rubies = Config.getRuby();

        // The helper reports false for a button that cannot be pressed; the checks after it make
        // sure that no handler ran anyway.
        Assert.False(host.clickButton(button));
        Assert.Equal(rubies, Config.getRuby());
        Assert.Empty(loads);
        Assert.True(host.pod.getIsWorkingStatus());
        Assert.False(host.gm.isEndedGame);
    }
}
