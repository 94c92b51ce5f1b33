using Vorgel.Game.Services.Ads;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Services.Sound;
using Vorgel.Shared.Wire;

namespace Vorgel.Game.Screens.Battle;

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
        var data = WireReplies.battleResult(json)?.Data;
        if (!needUpdate && !StoredKeys.weeklyRewardsUnpaid.readFlag()) return;
        if (data?.Rewards is not { } rewards) return;
        int sum = 0, rank = 0;
        foreach (var reward in rewards)
        {
            int rubies = reward?.RewardRubies ?? 0;
            if (rubies < 0 || rubies > MAX_REWARD_RUBIES) continue;
            sum += rubies;
            rank = reward?.RewardRank ?? 0;
            Config.addWeeklyCupsAward(rank);
        }
        Config.addRuby(sum);
        StoredKeys.weeklyRewardsUnpaid.writeFlag(false);
        setAwardInfo(sum, rank, data.WeeklyCupsId.ToDecimalText());
        ClickShowRewardValuePanel();
    }

    public void setAwardInfo(int gems, int rank, string weekId)
    {
        if (gemsAwardTxt != null) gemsAwardTxt.text = gems.ToShownText();
        if (rankAwardTxt != null) rankAwardTxt.text = rank.DisplayWithSuffix();
        if (weekIdAwardTxt != null) weekIdAwardTxt.text = "[" + MarkupText.escape(weekId) + "]";
    }
}
