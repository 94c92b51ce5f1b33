
/*
 * Checks how the account service behaves when a second request is made while one is still running.
 * Each busy test holds the reply of one path, makes another call, and looks at which paths were
 * sent before and after the held replies are released. Battle searches and logins wait their turn,
 * while saves, weekly lists and restores do not go out. The last tests step simulated time to
 * follow the periodic upload, which is driven by the stored is_should_update flag.
 */
namespace Vorgel.Game.Tests.Online;

/// <summary>One busy flag keeps the main requests apart; every reply, a transport failure included, ends it.</summary>
public sealed class BusyRuleTests : IDisposable
{
    private readonly ServiceHost _host = new(h => h.loggedIn());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_battle_search_behind_a_save_goes_out_within_two_seconds_of_the_saves_reply()
    {
        _host.hold("savedata/");
        _host.reply("getrecord/", "{\"errorcode\":0}");
        _host.service.saveDataToServer(true);
        _host.step();

        _host.service.sendBattleRequest();
        // Five seconds is longer than the two-second wait, so the search must keep waiting while
        // busy and not go out after a single delay.
        _host.stepSeconds(5);
        Assert.Empty(_host.sent("getrecord/"));

        _host.net.ReleaseAll();
        _host.step();
        Assert.False(_host.service.isSendingData);
        // Two seconds for the waiting search to look again, plus a small margin for whole frames.
        _host.stepUntil("the search goes out", () => _host.sent("getrecord/").Count == 1, 2.1f);
    }

    [Theory]
    [InlineData("login")]
    [InlineData("register")]
    public void A_login_pressed_while_busy_goes_out_after_the_running_request(string kind)
    {
        _host.hold("savedata/");
        _host.service.saveDataToServer(true);
        _host.step();

        if (kind == "login") _host.service.login("digger1", "secret1");
        else _host.service.register("digger1", "secret1", "");
        _host.step(3);
        Assert.Empty(_host.sent(kind + "/1"));

        _host.net.ReleaseAll();
        // A waiting login follows within two frames of the release, much sooner than a battle
        // search.
        _host.step(2);
        Assert.Single(_host.sent(kind + "/1"));
    }

    [Fact]
    public void Saves_and_weekly_lists_are_dropped_while_busy()
    {
        _host.hold("getrecord/");
        _host.service.sendBattleRequest();
        _host.step();

        // The search stays held to the end, so this shows what happens while the service is busy,
        // with no later release.
        _host.service.saveDataToServer(false);
        _host.service.sendWeeklyCupsRequest();
        _host.service.restoreDataFromServer(false);
        _host.step(2);

        Assert.Empty(_host.sent("savedata/"));
        Assert.Empty(_host.sent("getweeklycups/"));
        Assert.Empty(_host.sent("getuserdata/"));
    }

    [Fact]
    public void A_transport_failure_ends_the_busy_state_like_a_reply()
    {
        _host.fail("savedata/", "timed out after 15 s");
        _host.service.saveDataToServer(false);
        // The flag is up as soon as the call returns, before any frame is stepped.
        Assert.True(_host.service.isSendingData);

        _host.step(2);

        Assert.False(_host.service.isSendingData);
    }

    [Fact]
    public void The_periodic_upload_clears_the_flag_when_busy_and_sends_the_owed_save_at_the_next_tick()
    {
        _host.hold("getrecord/");
        _host.reply("savedata/", ServiceHost.Ok);
        _host.setInt("is_should_update", 1);
        _host.service.sendBattleRequest();
        _host.step();

        // Six seconds takes in the first look at five. The stored flag drops to 0 although nothing
        // was sent, so the owed save has to be remembered elsewhere.
        _host.stepSeconds(6);
        Assert.Equal(0, _host.getInt("is_should_update"));
        Assert.Empty(_host.sent("savedata/"));

        _host.net.ReleaseAll();
        // The clock goes from 6 to 36 seconds, past the look at 35, where the owed save goes out.
        // Another 30 seconds pass the look at 65, which must not send it again.
        _host.stepSeconds(30);
        Assert.Single(_host.sent("savedata/"));
        _host.stepSeconds(30);
        Assert.Single(_host.sent("savedata/"));
    }

    [Fact]
    public void The_periodic_upload_waits_five_seconds_then_looks_every_thirty()
    {
        _host.reply("savedata/", ServiceHost.Ok);
        _host.setInt("is_should_update", 1);
        _host.stepSeconds(4.5f);
        Assert.Empty(_host.sent("savedata/"));
        _host.stepSeconds(1);
        Assert.Single(_host.sent("savedata/"));

        _host.setInt("is_should_update", 1);
        // The clock stands at 5.5 seconds here. Adding 29 gives 34.5, just before the look at 35,
        // and the last 1.5 seconds step over it.
        _host.stepSeconds(29);
        Assert.Single(_host.sent("savedata/"));
        _host.stepSeconds(1.5f);
        Assert.Equal(2, _host.sent("savedata/").Count);
    }
}
