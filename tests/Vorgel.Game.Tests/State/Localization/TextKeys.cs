/*
 * Holds the reference list that WordTableTests compares with the start of each word table, so a
 * key added, removed or moved in the tables has to change here in the same way.
 */
namespace Vorgel.Game.Tests.State.Localization;

/// <summary>The text keys every word table holds, in table order.</summary>
internal static class TextKeys
{
    /// <summary>
    /// The comparison is by exact string and position: a table's first All.Length keys must equal
    /// this array, from "start" to "push_go_and_collect". Keys that come from feature sheets do not
    /// belong here; the test expects them after these, and leaves out of that remainder any sheet
    /// key already listed. A new base key therefore needs the same place in all fourteen tables,
    /// and its spelling must match theirs, as with "netowrk_not_found".
    /// </summary>
    public static readonly string[] All =
    [
        "start", "share", "like", "gshare", "rate", "free_ruby", "share_for_10_rubies", "like_facebook_10_rubies",
        "share_googleplus_10_rubies", "rate_us_5_stars_10_rubies", "10_seconds_more", "next_level", "buy_now",
        "welcome_to_lucky_shop", "bomb_intro", "lucky_leaf_intro", "strength_intro", "gold_boost_intro",
        "rock_boost_intro", "diamond_boost_intro", "extra_time_intro", "welcome_to_our_free_place", "watch_video",
        "5_rubies", "try_again", "paused", "your_score", "game_over", "goal", "level", "you_won", "thank_you",
        "best_score", "gift_intro_text", "add_30_rubies", "thank_you_for_rubies", "classic", "challenge", "adventure",
        "collect_x_coins", "you_got_x_coins", "you_need_x_coins", "level_cleared", "level_fail", "daily_gift",
        "daily_rewards", "claim_reward", "day_num", "you_got_x_coins_rewards", "close", "return_in_x_to_claim",
        "sending_information", "password_must_5", "username_must_5", "invalid_email_address", "account", "login",
        "register", "account_prefix", "network_error_please_check", "netowrk_not_found", "auto_matching", "logout",
        "username_dot", "email_dot", "password_dot", "use_current_data", "use_server_data", "battle", "information",
        "weekly_cups_information", "you_lost", "rank", "loading_dot", "previous_week", "update_10_mins",
        "no_rank_notice", "your_rank_2dot", "no_rank_round", "previous_week_top", "legendary_top_list",
        "legendary_detail", "your_cups", "weekly_top_reward", "global_rank_round", "rank_upper",
        "round_click_to_start_battle", "survive_longer_you_win", "play_on", "quit_game", "you_pressed_the_quit_button",
        "out_of_time", "continue", "end_game", "if_you_give_up_you_will_start_from_beginning", "week", "guest",
        "level_x", "connect_upper", "accept_terms_condition", "push_enable_notification", "push_free_rubies",
        "push_daily_get_now", "push_free_x_rubies", "push_wow_free_x_rubies", "push_get_rich", "push_still_too_much",
        "push_vorgel_time", "push_time_to_collect", "push_get_rich_now", "push_go_and_collect",
    ];
}
