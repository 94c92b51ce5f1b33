/*
 * Pins down the requests the game sends to its server: the exact path, the form's field names and
 * their order, and the values taken from the store. The main test runs one table row at a time,
 * calls the matching service method, steps a frame and reads the request from the fake network.
 * The record upload is the exception, built directly as a SaveRecordRequest and never sent. The
 * remaining tests cover a save's values and how user ids are generated and escaped.
 */
using Vorgel.Game.Services.Online.Api;

namespace Vorgel.Game.Tests.Online;

/// <summary>What each of the thirteen requests puts on the wire: the path and its form fields, in order.</summary>
public sealed class RequestWireTests
{
    /// <summary>
    /// Holds just letters, digits and an underscore, so it stands unescaped in the expected paths.
    /// </summary>
    private const string User = "r1_1000abcdefgh";

    /// <summary>
    /// Each row gives the kind of request, its path after the base address and its form keys in
    /// order. The 7 in the battle path and the 12 in the weekly path are the max_level and
    /// weekly_cups the test stores. The save row lists every optional field, which takes an owed
    /// avatar and a known push id.
    /// </summary>
    public static TheoryData<string, string, string[]> Requests => new()
    {
        { "login", "login/1", ["username", "user_pass"] },
        { "register", "register/1", ["username", "user_pass", "user_id", "account_type", "platform"] },
        { "google", "loginorregister/1", ["user_id", "username", "avatar_url", "account_type", "platform"] },
        { "social", "facebook_login_register/" + User, ["fb_user_id", "avatar_url", "username", "account_type", "platform"] },
        { "restore", "getuserdata/" + User, ["user_id", "token"] },
        { "rename", "update_username/" + User, ["username", "token"] },
        { "save", "savedata/" + User, ["total_ruby", "max_level_challenge", "highscore_classic", "user_exp", "skill_rock", "skill_gold", "skill_diamond", "progress", "avatar_url", "push_id", "token"] },
        { "battle", "getrecord/" + User + "/7", ["ruby", "token"] },
        { "weekly", "getweeklycups/12/" + User, ["user_id", "token"] },
        { "result", "getweekly_battle_result/" + User + "/0", ["user_exp", "token"] },
        { "targets", "get_config_classic/", ["rand"] },
        { "upload", "saverecord/" + User, ["replay_data", "chall_index", "battle_user_id", "battle_username", "battle_opponent_record_id", "battle_opponent_username", "battle_result", "battle_cups", "token"] },
        { "log", "logscore/", ["rnd", "device_id", "challenge_id", "earn_coin", "target_coin", "win_status", "gameversion", "mode"] },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_goes_to_its_path_with_its_fields_in_order(string request, string path, string[] fields)
    {
        using var host = new ServiceHost(h =>
        {
            h.loggedIn(User);
            h.setInt("max_level", 7);
            h.setInt("weekly_cups", 12);
            // Without this mark the save form would have no avatar_url.
            h.setInt("need_update_avatar", 1);
        });
        // A static value, not part of the host's store. The save row needs it, since an unknown
        // push id is left out of the form.
        Config.pushID = "push-1";
        var service = host.service;
        IReadOnlyDictionary<string, string> form;
        string url;
        if (request == "upload")
        {
            // Path and form are read straight from the request object, so this row checks how it
            // is built without a service call or the network.
            var upload = new SaveRecordRequest(User, "tok-1", "0.5,10,2|END,END,END", 4,
                new SaveRecordRequest.Battle(User, "digger1", "rec-1", "ghost", "win", 30));
            (url, form) = (ServiceHost.Base + upload.path, upload.form);
        }
        else
        {
            // "targets" needs no call because the service fetches that list by itself when the
            // host runs. An unknown kind throws here, before anything is sent.
            Action send = request switch
            {
                "login" => () => service.login("digger1", "secret1"),
                "register" => () => service.register("digger1", "secret1", ""),
                "google" => () => service.loginOrRegisterGoogle("g-1", "digger1", "7"),
                "social" => () => service.loginOrRegisterFacebook("fb-1", "https://pics.example/a.png", "Digger"),
                "restore" => () => service.restoreDataFromServer(false),
                "rename" => () => service.updateUsernameToServer("digger22"),
                "save" => () => service.saveDataToServer(false),
                "battle" => service.sendBattleRequest,
                "weekly" => service.sendWeeklyCupsRequest,
                "result" => service.sendBattleWeeklyCupsResultRequest,
                "targets" => () => { },
                "log" => () => service.sendLogScore(3, 900, 650, true, 1),
                _ => throw new ArgumentException(request),
            };
            send();
            host.step();
            var sent = host.last(path);
            (url, form) = (sent.url, sent.form!);
        }

        Assert.Equal(ServiceHost.Base + path, url);
        // Compares the sequence, not just the set, so a reordered field fails as well as a missing
        // or an extra one.
        Assert.Equal(fields, form.Keys.ToArray());
        // The key list above has already fixed which forms carry these fields, so the conditions
        // skip the others without hiding a missing one. The account type is 0 for register, 1 for
        // google and 2 for the social login.
        if (form.ContainsKey("token")) Assert.Equal("tok-1", form["token"]);
        if (form.ContainsKey("platform")) Assert.Equal("other", form["platform"]);
        if (form.ContainsKey("account_type")) Assert.Equal(request switch { "register" => "0", "google" => "1", _ => "2" }, form["account_type"]);
    }

    [Fact]
    public void A_save_sends_the_devices_progress_and_leaves_out_an_unchanged_avatar_and_an_unknown_push_id()
    {
        using var host = new ServiceHost(h =>
        {
            h.loggedIn(User);
            // The seven values all differ, so two swapped fields would be noticed. The 0 for
            // skill_gold_amount must be sent as "0" and not left out like an unknown push id.
            h.setInt("ruby_total", 55);
            h.setInt("max_level", 9);
            h.setInt("high_score", 4321);
            h.setInt("vo_exp", 17);
            h.setInt("skill_rock_amount", 1);
            h.setInt("skill_gold_amount", 0);
            h.setInt("skill_diamond_amount", 6);
        });

        host.service.saveDataToServer(true);
        host.step();

        var form = host.last("savedata/").form!;
        Assert.Equal(["55", "9", "4321", "17", "1", "0", "6"],
            new[] { "total_ruby", "max_level_challenge", "highscore_classic", "user_exp", "skill_rock", "skill_gold", "skill_diamond" }.Select(k => form[k]));
        Assert.False(form.ContainsKey("avatar_url"));
        Assert.False(form.ContainsKey("push_id"));
    }

    [Fact]
    public void A_generated_user_id_is_r_game_id_time_stamp_and_eight_to_fourteen_letters_or_digits()
    {
        using var host = new ServiceHost();
        // The ids share one time stamp, so they differ in the random tail alone. If the seven
        // lengths from 8 to 14 are equally likely, 200 ids practically cannot miss the shortest or
        // the longest, which are both required below.
        var ids = Enumerable.Range(0, 200).Select(_ => RegisterRequest.generateUserId("1", 1767225600)).ToList();

        Assert.All(ids, id => Assert.Matches("^r1_1767225600[a-z0-9]{8,14}$", id));
        Assert.Contains(ids, id => id.Length == "r1_1767225600".Length + 8);
        Assert.Contains(ids, id => id.Length == "r1_1767225600".Length + 14);
    }

    [Fact]
    public void A_user_id_is_escaped_as_one_path_segment()
    {
        // Unescaped, the slash would split the id into two segments and the question mark would
        // start a query.
        var request = new GetUserDataRequest("a/b?c", "t");
        Assert.Equal("getuserdata/a%2Fb%3Fc", request.path);
    }
}
