/*
 * Checks the money counter of a running Classic stage: overlapping additions must still end at the
 * right total, and a pause must hold both the text flying to the counter and the counter itself.
 * The tests wait in untilPlaying for the claw to work, then call addDollar and step frames.
 */
using Vorgel.Engine;

namespace Vorgel.Game.Tests.Play;

public sealed class DollarCounterTests
{
    /// <summary>
    /// A row holds the amounts and the seconds stepped after each; [1000, 50, 7] at 0.05 adds the
    /// three within 0.1 s and, with the carried 40, must end at 1097.
    /// </summary>
    public static TheoryData<int[], float> Catches => new()
    {
        { [75], 0f },
        { [500, 20], 0.2f },
        { [1000, 50, 7], 0.05f },
        { [3, 600], 1.3f },
        { [250, 250, 250, 250], 0.9f },
    };

    [Theory]
    [MemberData(nameof(Catches))]
    public void The_counter_ends_at_the_total_however_the_counts_overlap(int[] amounts, float gap)
    {
        using var host = new PlayHost().withEmptyField().startClassic(carriedDollars: 40);
        host.untilPlaying();
        foreach (int amount in amounts)
        {
            host.gm.addDollar(amount);
            host.stepSeconds(gap);
        }
        int total = 40 + amounts.Sum();
        // The text may match while a count is still scheduled, so _countingDollar must be idle
        // too; the two seconds after it show that nothing moves the text later.
        host.stepUntil("the counter shows the total", () => host.gm.txtDollar!.text == total.ToShownText() && !host.gm.IsInvoking("_countingDollar"), 10);
        host.stepSeconds(2);
        Assert.Equal(total.ToShownText(), host.gm.txtDollar!.text);
        Assert.Equal(total, host.gm.getCurrentDollar());
    }

    [Fact]
    public void Pausing_freezes_the_flying_text_and_the_counter_until_the_game_goes_on()
    {
        using var host = new PlayHost().withEmptyField().startClassic();
        host.untilPlaying();
        host.gm.addDollar(900);
        host.stepSeconds(0.5f);
        var flying = host.gm.txtDollarShowUp0!;
        var before = flying.rectTransform.anchoredPosition;

        host.gm.pauseGame();
        host.stepSeconds(3);
        Assert.True(flying.gameObject.activeSelf);
        Assert.Equal(before, flying.rectTransform.anchoredPosition);
        Assert.Equal("0", host.gm.txtDollar!.text);
        Assert.True(host.gm.pausedPanel!.activeSelf);

        host.gm.continueGame();
        host.stepUntil("the flying text lands", () => !flying.gameObject.activeSelf, 3);
        host.stepUntil("the counter shows 900", () => host.gm.txtDollar!.text == "900", 2);
        Assert.Equal(1f, Time.timeScale);
    }
}
