/*
 * Checks where the title's leaderboard button leads. Both tests launch the title on a fresh data
 * folder and press the button. The stored login value, set before the title starts, decides
 * between the local panel and a change of scene.
 */
using Vorgel.Game.Screens.Rewards;
using Vorgel.Game.Services.Analytics;

namespace Vorgel.Game.Tests.Services;

/// <summary>The title's leaderboard button: the weekly ranking for a logged-in player, the local achievements otherwise.</summary>
public sealed class LeaderboardTests
{
    [Fact]
    public void A_guest_sees_the_achievements_reached_so_far()
    {
        using var launches = new ServiceLaunches();
        using var title = launches.launch(TimeSpan.Zero);
        MyGamePlayService.reportArchivement(2);
        MyGamePlayService.reportArchivement(9);
        title.click("btnLeaderBoard");

        Assert.True(title.shown("achievementsPanel"));
        Assert.Equal("Win CLASSIC level 3", title.textOf("achievementName2"));
        var marks = title.title.achievementsPanel!.GetComponent<AchievementsPanel>()!.marks;
        // The panel has six marks and numbers start at 1, so report 2 lights index 1. Report 9 has
        // no mark: it must light nothing, and its key must read -1.
        Assert.Equal([false, true, false, false, false, false], marks.Select(m => m.color.a == 1));
        Assert.Equal(-1, title.getInt("achievement_9"));
    }

    [Fact]
    public void A_logged_in_player_gets_the_battle_dashboard_open_on_the_weekly_ranking()
    {
        using var launches = new ServiceLaunches();
        using var title = launches.launch(TimeSpan.Zero, before: t => t.setInt("account_logined", 1));
        title.click("btnLeaderBoard");
        title.stepUntil("the dashboard", () => title.scene == "Battle", 10);
        title.step();
        Assert.True(title.shown("weeklyCupsWindow"));
        Assert.False(title.shown("achievementsPanel"));
    }
}
