/*
 * Clicks through the title's two sources of free rubies, the rate gift and the list of link tasks,
 * and checks the rubies paid, the links opened and the marks stored. The before hook prepares
 * saved values such as the number of games played ahead of a launch. The platform is a fake that
 * records opened links and copied texts. Where a reward must not come back, a second launch from
 * the same ServiceLaunches reads the saved values again.
 */
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Rewards;
using Vorgel.Game.Services.Gifts;

namespace Vorgel.Game.Tests.Services;

/// <summary>The rate gift and the four free-ruby tasks: each pays once, and all four together are an achievement.</summary>
public sealed class GiftTests
{
    [Fact]
    public void Rating_for_the_gift_pays_twenty_rubies_once_thanks_and_closes_and_the_offer_is_gone()
    {
        using var launches = new ServiceLaunches();
        using (var title = launches.launch(TimeSpan.Zero, before: t => t.setInt("rate_for_gift", 1)))
        {
            int before = Config.getRuby();
            title.click("giftBoxButton");
            title.click("btnRateGift");
            // A second click before the payment must neither open the link again nor pay twice:
            // one opened address and 20 rubies are expected.
            title.click("btnRateGift");
            Assert.Equal([Config.rateWebURL], title.platform.OpenedUrls);
            // The click alone pays nothing; the rubies arrive together with the thank-you view.
            Assert.Equal(before, Config.getRuby());

            title.stepUntil("the thank-you view", () => title.shown("thankyouObject"), 1);
            Assert.Equal(before + 20, Config.getRuby());
            Assert.Equal((before + 20).ToDecimalText(), title.textOf("rubyTotalTxt"));
            Assert.False(title.shown("giftObject"));
            title.stepUntil("the box closes", () => !title.shown("giftBoxPanel"), 3.5f);
            Assert.False(title.shown("giftBoxButton"));
            Assert.Equal(before + 20, Config.getRuby());
        }
        // Shares the saved values of the first launch, so the button stays away only if the gift
        // was stored as taken.
        using var next = launches.launch(TimeSpan.FromMinutes(5));
        Assert.False(next.shown("giftBoxButton"));
    }

    // The Google+ task is retired: its stored mark stays, its row is gone.
    private static readonly string[] Marks = ["free_facebook_share", "free_facebook_like", "free_gplus_share", "free_rate_game"];
    /// <summary>
    /// The order matters: the opened links are compared in this order, and the last entry is the
    /// one expected to report the achievement.
    /// </summary>
    private static readonly string[] Tasks = ["free_facebook_share", "free_facebook_like", "free_rate_game"];

    [Fact]
    public void Each_task_opens_its_link_and_pays_ten_once_and_the_last_reports_the_achievement()
    {
        using var launches = new ServiceLaunches();
        // Five games are what the rate task asks for; with four its row is hidden, as a later test
        // shows.
        using (var title = launches.launch(TimeSpan.Zero, before: t => t.setInt("number_of_play", 5)))
        {
            title.click("btnFreeRuby");
            int before = Config.getRuby();
            Assert.Equal(before.ToDecimalText(), title.textOf("infoRubyTxt"));
            foreach (var task in Tasks)
            {
                title.click("task_" + task);
                // ClickByName returns false when the click is not taken, here because the button
                // is no longer interactable.
                Assert.False(title.runtime.ui.ClickByName("task_" + task), task + " pays once");
                Assert.False(title.obj("task_" + task).GetComponent<Button>()!.interactable);
                Assert.Equal(1, title.getInt(task));
                // The achievement stays at -1 for the first two tasks and becomes 1 with the
                // third, although the free_gplus_share mark is not set here.
                Assert.Equal(task == Tasks[^1] ? 1 : -1, title.getInt("achievement_6"));
            }
            Assert.Equal([Config.facebookShareURL, Config.facebookPageURL, Config.rateWebURL], title.platform.OpenedUrls);
            // Three tasks at ten rubies each.
            Assert.Equal(before + 30, Config.getRuby());
            Assert.Equal((before + 30).ToDecimalText(), title.textOf("infoRubyTxt"));
            Assert.False(title.shown("linkPanel"));
            Assert.Equal("Thank you! You got 10 rubies", title.textOf("infoStatusTxt"));

        }
        using var next = launches.launch(TimeSpan.FromMinutes(5));
        next.click("btnFreeRuby");
        // The stored marks must disable the buttons as the panel opens, without a click in this
        // launch.
        Assert.All(Tasks, t => Assert.False(next.obj("task_" + t).GetComponent<Button>()!.interactable));
    }

    [Fact]
    public void The_rate_task_waits_for_the_fifth_game_and_a_task_without_a_link_is_not_offered()
    {
        using var launches = new ServiceLaunches();
        using var title = launches.launch(TimeSpan.Zero, before: t => t.setInt("number_of_play", 4));
        // The address is removed before the panel is opened, so that the opening finds the task
        // without a link and hides its row.
        title.obj("task_free_facebook_like").GetComponent<FreeRubyBox>()!.url = "";
        title.click("btnFreeRuby");
        Assert.False(title.shown("task_free_rate_game"));
        Assert.False(title.shown("task_free_facebook_like"));
        Assert.True(title.shown("task_free_facebook_share"));
        Assert.False(title.shown("task_free_gplus_share"));
    }

    [Fact]
    public void A_link_no_browser_opens_shows_its_address_to_copy_and_the_task_still_pays()
    {
        using var launches = new ServiceLaunches();
        using var title = launches.launch(TimeSpan.Zero);
        // Makes the platform report that no browser opened the link, which brings up the panel
        // with the address.
        title.platform.OpenerAnswers = false;
        int before = Config.getRuby();
        title.click("btnFreeRuby");
        title.click("task_free_facebook_share");

        Assert.True(title.shown("linkPanel"));
        var address = title.obj("linkAddress").GetComponent<InputField>()!;
        Assert.Equal((Config.facebookShareURL, true), (address.text, address.readOnly));
        // The payment does not depend on the link opening: the ten rubies come here too.
        Assert.Equal(before + 10, Config.getRuby());
        title.click("btnCopyLink");
        Assert.Equal([Config.facebookShareURL], title.platform.CopiedTexts);
        Assert.True(title.shown("linkCopied"));
        title.click("linkClose");
        Assert.False(title.shown("linkPanel"));
    }

    [Fact]
    public void A_login_marks_the_four_tasks_and_the_gift_done()
    {
        using var launches = new ServiceLaunches();
        using var title = launches.launch(TimeSpan.Zero, before: t => t.setInt("rate_for_gift", 1));
        FreeRubyTasks.markDoneByLogin();
        // Checks Marks and not Tasks, so the retired task's mark must be set as well, though it
        // has no row.
        Assert.All(Marks, t => Assert.Equal(1, title.getInt(t)));
        Assert.False(Config.getIsRateForGift());
    }
}
