using System.Text.Json.Nodes;
using Vorgel.Game.Shell;
using Vorgel.Game.State;

namespace Vorgel.Game.Online;

public sealed partial class BattleCanvasHandler
{
    /// <summary>A reward outside 0 to this many rubies is not a weekly reward and is ignored.</summary>
    public const int MAX_REWARD_RUBIES = 1000;

    /// <summary>
    /// Pays last week's rewards: those of a result just fetched, or of a stored one still marked unpaid. Each
    /// reward adds its rubies and one award in the tier of its rank; the announcement shows the sum, the last
    /// rank and the week.
    /// </summary>
    public void _onBattleWeeklyCupsCallback(bool needUpdate, string json)
    {
        var data = ReplyJson.at(ReplyJson.parse(json), "data");
        if (!needUpdate && !WeeklyRewardMark.isUnpaid) return;
        if (ReplyJson.at(data, "rewards") is not JsonArray rewards) return;
        int sum = 0, rank = 0;
        foreach (var reward in rewards)
        {
            int rubies = ReplyJson.integer(ReplyJson.at(reward, "reward_rubies")) ?? 0;
            if (rubies < 0 || rubies > MAX_REWARD_RUBIES) continue;
            sum += rubies;
            rank = ReplyJson.integer(ReplyJson.at(reward, "reward_rank")) ?? 0;
            Config.addWeeklyCupsAward(rank);
        }
        Config.addRuby(sum);
        WeeklyRewardMark.clear();
        updateRuby();
        setAwardInfo(sum, rank, ReplyJson.text(ReplyJson.at(data, "weekly_cups_id")) ?? "");
        ClickShowRewardValuePanel();
    }

    public void setAwardInfo(int gems, int rank, string weekId)
    {
        if (gemsAwardTxt != null) gemsAwardTxt.text = gems.ToDecimalText();
        if (rankAwardTxt != null) rankAwardTxt.text = rank.DisplayWithSuffix();
        if (weekIdAwardTxt != null) weekIdAwardTxt.text = "[" + MarkupText.escape(weekId) + "]";
    }

    /// <summary>Polled until a video is ready; from then the button stays until it is used.</summary>
    private void _checkRewardedVideo()
    {
        if (!AdsManager.isRewardedVideoReady())
        {
            hideRewardVideoButton();
            return;
        }
        rewardedVideoButton?.SetActive(true);
        CancelInvoke(nameof(_checkRewardedVideo));
    }

    public void ClickRewardVideo()
    {
        if (RewardedVideo.show()) Invoke(nameof(RewardMe), 1f);
        hideRewardVideoButton();
    }

    public void RewardMe()
    {
        Config.addRuby(VIDEO_REWARD_RUBIES);
        updateRuby();
        diamond();
    }

    public void hideRewardVideoButton() => rewardedVideoButton?.SetActive(false);

    public void delayShowRewardPanel() => Invoke(nameof(showRewardNotificationPanel), 0.5f);

    public void showRewardNotificationPanel()
    {
        rewardNotificationPanel?.SetActive(true);
        updateRuby();
        diamond();
    }
}
