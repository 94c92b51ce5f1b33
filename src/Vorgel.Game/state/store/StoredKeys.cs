
namespace Vorgel.Game.State.Store;

/// <summary>
/// Every key the game keeps in the device's key-value store, with its kind and the default that every reader uses.
/// A key followed by a number n is built with n in decimal, without leading zeros.
/// </summary>
public static class StoredKeys
{
    // Progress and economy.
    public static readonly IntKey rubyTotal = new("ruby_total", 10) { nonNegative = true };
    public static readonly IntKey highScore = new("high_score", 0) { nonNegative = true };
    public static readonly IntKey maxLevel = new("max_level", 1);
    public static readonly IntKey itemBombNum = new("item_bomb_num", 2) { nonNegative = true };
    public static readonly IntKey skillRockAmount = new("skill_rock_amount", 2) { nonNegative = true };
    public static readonly IntKey skillGoldAmount = new("skill_gold_amount", 2) { nonNegative = true };
    public static readonly IntKey skillDiamondAmount = new("skill_diamond_amount", 2) { nonNegative = true };
    public static readonly IntKey voExp = new("vo_exp", 0) { nonNegative = true };
    public static readonly IntKey numberOfPlay = new("number_of_play", 0) { nonNegative = true };
    public static readonly IntKey rateForGift = new("rate_for_gift", 0);
    public static readonly IntKey ratedForGiftbox = new("rated_for_giftbox", 0);
    public static readonly IntKey isShouldUpdate = new("is_should_update", 0);
    public static readonly IntKey saveMeCount = new("save_me_count", 0);
    public static readonly IntKey homeTutIndex = new("home_tut_index", 0);
    public static readonly IntKey isShowingAds = new("is_showing_ads", 1);
    public static readonly StringKey myDeviceId = new("my_device_id", "");

    /// <summary>Current level of a mode; <paramref name="modePrefix"/> is "mode_" + mode number + "_".</summary>
    public static IntKey currentLevel(string modePrefix) => new(modePrefix + "current_level", 1);

    /// <summary>Dollars carried into the next level of a mode.</summary>
    public static IntKey currentDollar(string modePrefix) => new(modePrefix + "current_dollar", 0) { nonNegative = true };

    /// <summary>Stars of Challenge stage n; a stage never played reads 1.</summary>
    public static IntKey challengeStar(int stageNum) => new("challenge_star_" + stageNum.ToDecimalText(), 1);

    // Battle and cups.
    public static readonly IntKey weeklyCups = new("weekly_cups", 0) { nonNegative = true };
    public static readonly IntKey lifetimeCups = new("lifetime_cups", 0) { nonNegative = true };
    public static readonly IntKey tmpWeeklyCups = new("tmp_weekly_cups", 0) { nonNegative = true };
    public static readonly IntKey numOfBattle = new("num_of_battle", 0) { nonNegative = true };
    public static readonly IntKey lastSendBattle = new("last_send_battle", 0);
    public static readonly StringKey lastWeeklyCupsInfo = new("last_weekly_cups_info", "");
    public static readonly StringKey weeklyCupsId = new("weekly_cups_id", "0");
    public static readonly IntKey minTopCups = new("min_top_cups", 0);
    public static readonly IntKey weeklycupLastUpdate = new("weeklycup_last_update", 0);
    public static readonly StringKey weeklycupString = new("weeklycup_string", "");
    /// <summary>1 from storing a weekly result that carries rewards until the dashboard has paid them.</summary>
    public static readonly IntKey weeklyRewardsUnpaid = new("weekly_rewards_unpaid", 0);

    /// <summary>Count of weekly awards of a rank tier: 0, 1, 3, 10, 20 or 50.</summary>
    public static IntKey weeklyAward(int tier) => new("weekly_award_" + tier.ToDecimalText(), 0) { nonNegative = true };

    /// <summary>Battle record n as JSON, n = 0 (newest) to 9.</summary>
    public static StringKey battleList(int n) => new("battle_list_" + n.ToDecimalText(), "");

    // Account.
    public static readonly IntKey accountLogined = new("account_logined", 0);
    public static readonly StringKey uUserId = new("u_user_id", "");
    public static readonly StringKey uUsername = new("u_username", "[ GUEST ]");
    public static readonly StringKey uAccountType = new("u_account_type", "");
    public static readonly StringKey uAvatarUrl = new("u_avatar_url", "0");
    public static readonly IntKey userExp = new("user_exp", 0);
    public static readonly StringKey accountJson = new("account_json", "");
    public static readonly IntKey needUpdateAvatar = new("need_update_avatar", 0);
    public static readonly IntKey everEditUsername = new("ever_edit_username", 0);
    public static readonly StringKey classicStringTarget = new("classic_string_target", "");
    /// <summary>Session token of the last login, sent with every request that names the user.</summary>
    public static readonly StringKey uToken = new("u_token", "");

    // Services and settings.
    public static readonly StringKey soundOn = new("sound_on", "empty");
    public static readonly StringKey musicOn = new("music_on", "empty");
    /// <summary>Player's levels of the music and effects channels, 0 to 1.</summary>
    public static readonly FloatKey musicVolume = new("music_volume", 0.6f);
    public static readonly FloatKey soundVolume = new("sound_volume", 0.8f);
    /// <summary>1 shows the opponent's field in a corner during a battle, 0 hides it.</summary>
    public static readonly IntKey opponentInset = new("opponent_inset", 1);
    public static readonly StringKey langCode = new("lang_code", "unknown");
    /// <summary>The localization reads it with its own default language name, which follows the device.</summary>
    public static readonly StringKey langName = new("lang_name", "English");
    public static readonly IntKey isShownSelectLang = new("is_shown_select_lang", 0);
    public static readonly FloatKey stagePosSelection = new("stage_pos_selection", 0f);
    public static readonly IntKey enableNotification = new("enable_notification", 1);
    public static readonly IntKey sanalyticsRequested = new("sanalytics_requested", 0);
    /// <summary>Tested for non-zero, unlike the other yes/no values.</summary>
    public static readonly IntKey reportedHighscore = new("reported_highscore", 0);
    public static readonly IntKey freeFacebookShare = new("free_facebook_share", 0);
    public static readonly IntKey freeFacebookLike = new("free_facebook_like", 0);
    public static readonly IntKey freeGplusShare = new("free_gplus_share", 0);
    public static readonly IntKey freeRateGame = new("free_rate_game", 0);
    /// <summary>The daily rewards: when the last was claimed (round-trip text) and which day it was.</summary>
    public static readonly StringKey lastRewardTime = new("LastRewardTime", "");
    public static readonly IntKey lastReward = new("LastReward", 0);

    /// <summary>Achievement n, n = 1 to 6, 1 once unlocked.</summary>
    public static IntKey achievement(int n) => new("achievement_" + n.ToDecimalText(), 0);

    /// <summary>Platform id of scheduled reminder n, n = 0 to 4; 0 for none.</summary>
    public static IntKey pushId(int n) => new("push_id_" + n.ToDecimalText(), 0);

    /// <summary>The desktop's pending reminders as one JSON array, and the counter their ids come from.</summary>
    public static readonly StringKey desktopReminders = new("desktop_reminders", "");
    public static readonly IntKey desktopReminderLastId = new("desktop_reminder_last_id", 0);

    /// <summary>UTC time stamp from which the promotion card may show again.</summary>
    public static readonly IntKey housePromoNextAt = new("house_promo_next_at", 0);

}
