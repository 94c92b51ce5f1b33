/*
 * Checks the stored-key catalogue against the format in both directions. buildCatalog collects one
 * name and default per key from the public static fields of StoredKeys and from its key-making
 * methods, and the resulting dictionary serves all three tests. The theory looks up each row of
 * formatRows in it, the first fact looks for catalogue names that have no row, and the second
 * holds the server's key list against the same dictionary. A new key therefore needs a row here,
 * and one made by a method needs a call in buildCatalog too.
 */
using System.Reflection;

namespace Vorgel.Game.Tests.State;

/// <summary>The stored-state format: every key's exact name, kind and default.</summary>
public class StoredKeysTests
{
    // Name and default as the format lists them; the boxed type is the kind (int, float, string).
    public static IEnumerable<object[]> formatRows() => new object[][]
    {
        ["ruby_total", 10], ["high_score", 0], ["max_level", 1],
        ["mode_0_current_level", 1], ["mode_1_current_level", 1], ["mode_2_current_level", 1],
        ["mode_0_current_dollar", 0], ["mode_1_current_dollar", 0], ["mode_2_current_dollar", 0],
        ["item_bomb_num", 2], ["skill_rock_amount", 2], ["skill_gold_amount", 2], ["skill_diamond_amount", 2],
        ["challenge_star_1", 1], ["challenge_star_12", 1],
        ["vo_exp", 0], ["number_of_play", 0], ["rate_for_gift", 0], ["rated_for_giftbox", 0],
        ["is_should_update", 0], ["save_me_count", 0], ["home_tut_index", 0], ["is_showing_ads", 1],
        ["my_device_id", ""],
        ["weekly_cups", 0], ["lifetime_cups", 0], ["tmp_weekly_cups", 0],
        ["weekly_award_0", 0], ["weekly_award_1", 0], ["weekly_award_3", 0],
        ["weekly_award_10", 0], ["weekly_award_20", 0], ["weekly_award_50", 0],
        ["num_of_battle", 0],
        ["battle_list_0", ""], ["battle_list_1", ""], ["battle_list_2", ""], ["battle_list_3", ""], ["battle_list_4", ""],
        ["battle_list_5", ""], ["battle_list_6", ""], ["battle_list_7", ""], ["battle_list_8", ""], ["battle_list_9", ""],
        ["last_send_battle", 0], ["last_weekly_cups_info", ""], ["weekly_cups_id", "0"], ["min_top_cups", 0],
        ["weeklycup_last_update", 0], ["weeklycup_string", ""],
        ["account_logined", 0], ["u_user_id", ""], ["u_username", "[ GUEST ]"], ["u_account_type", ""],
        ["u_avatar_url", "0"], ["user_exp", 0], ["account_json", ""], ["need_update_avatar", 0],
        ["ever_edit_username", 0], ["classic_string_target", ""], ["u_token", ""], ["weekly_rewards_unpaid", 0],
        ["sound_on", "empty"], ["music_on", "empty"], ["music_volume", 0.6f], ["sound_volume", 0.8f], ["opponent_inset", 1], ["lang_code", "unknown"], ["lang_name", "English"],
        ["is_shown_select_lang", 0], ["stage_pos_selection", 0f], ["enable_notification", 1],
        ["push_id_0", 0], ["push_id_1", 0], ["push_id_2", 0], ["push_id_3", 0], ["push_id_4", 0],
        ["sanalytics_requested", 0], ["reported_highscore", 0],
        ["free_facebook_share", 0], ["free_facebook_like", 0], ["free_gplus_share", 0], ["free_rate_game", 0],
        ["LastRewardTime", ""], ["LastReward", 0],
        ["desktop_reminders", ""], ["desktop_reminder_last_id", 0], ["house_promo_next_at", 0],
    };

    /// <summary>
    /// Built once for the class, so an assertion that fails inside buildCatalog shows up as a type
    /// initialisation error in the tests that read the field.
    /// </summary>
    private static readonly Dictionary<string, object> Catalog = buildCatalog();

    [Theory]
    [MemberData(nameof(formatRows))]
    public void Key_has_its_kind_and_default(string name, object expectedDefault)
    {
        Assert.True(Catalog.TryGetValue(name, out var actual), $"no stored key \"{name}\"");
        // Both values are boxed, so the kind counts as well as the number: a float key with
        // default 0f does not equal a row that says 0.
        Assert.Equal(expectedDefault, actual);
    }

    [Fact]
    public void Catalog_holds_no_key_outside_the_format()
    {
        var listed = formatRows().Select(r => (string)r[0]).ToHashSet();
        // Except works one way and leaves only names without a row; comparing with an empty array
        // makes the failure message print them.
        Assert.Equal(Array.Empty<string>(), Catalog.Keys.Except(listed).ToArray());
    }

    [Fact]
    public void Every_key_the_server_keeps_is_a_stored_key_of_its_kind()
    {
        foreach (var key in Vorgel.Shared.Accounts.ProgressKeys.all)
        {
            // The catalogue holds only stars 1 and 12 as samples, so a numbered star such as
            // challenge_star_7 is looked up as challenge_star_1.
            string name = key.name.StartsWith("challenge_star_", StringComparison.Ordinal) ? "challenge_star_1" : key.name;
            Assert.True(Catalog.TryGetValue(name, out var def), $"the server keeps \"{key.name}\", which the game does not store");
            // Reads as isText == (def is string); int and float keys are not told apart here.
            Assert.True(key.isText == def is string, $"\"{key.name}\" is kept as another kind");
        }
    }

    private static Dictionary<string, object> buildCatalog()
    {
        var all = new Dictionary<string, object>();
        void add(object key)
        {
            // The cast to object in the first arm gives the arms a common tuple type; without it
            // the compiler could not infer one from int, float and string.
            var (name, def) = key switch
            {
                IntKey k => (k.name, (object)k.defaultValue),
                FloatKey k => (k.name, k.defaultValue),
                StringKey k => (k.name, k.defaultValue),
                _ => throw new InvalidOperationException(key.GetType().Name),
            };
            Assert.True(all.TryAdd(name, def), $"\"{name}\" is listed twice");
        }
        // Reflection sees fields only, and a public static field that is not one of the three key
        // types throws in add. Keys made by methods have to be added by hand below.
        foreach (var field in typeof(StoredKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
            add(field.GetValue(null)!);
        foreach (var prefix in new[] { "mode_0_", "mode_1_", "mode_2_" })
        {
            add(StoredKeys.currentLevel(prefix));
            add(StoredKeys.currentDollar(prefix));
        }
        // These tiers repeat the weekly_award rows of the format; a tier added in one place only
        // fails a test.
        foreach (int tier in new[] { 0, 1, 3, 10, 20, 50 }) add(StoredKeys.weeklyAward(tier));
        for (int n = 0; n < 10; n++) add(StoredKeys.battleList(n));
        for (int n = 0; n < 5; n++) add(StoredKeys.pushId(n));
        add(StoredKeys.challengeStar(1));
        add(StoredKeys.challengeStar(12));
        return all;
    }
}
