
namespace Vorgel.Game.Services.Ads;

/// <summary>What the promotion card tells about, in turn: first the modes the player has not tried yet.</summary>
public static class PromoTopics
{
    public static readonly PromoTopic Classic = new("promo_classic_title", "promo_classic_body", "gold_500");
    public static readonly PromoTopic Challenge = new("promo_challenge_title", "promo_challenge_body", "ui/star");
    public static readonly PromoTopic Battle = new("promo_battle_title", "promo_battle_body", "ui/leaderboard");
    public static readonly PromoTopic Daily = new("promo_daily_title", "promo_daily_body", "ui/calendar");
    public static readonly PromoTopic ClawTip = new("promo_tip_title", "promo_tip_body", "dynamite");
    public static readonly PromoTopic RateUs = new("promo_rate_title", "promo_rate_body", "diamond", offersRating: true);

    /// <summary>The topics for the player as things stand; an untried mode comes first.</summary>
    public static List<PromoTopic> forPlayer()
    {
        var topics = new List<PromoTopic>();
        if (Config.getHighScore() == 0) topics.Add(Classic);
        if (Config.maxLevel <= 1) topics.Add(Challenge);
        topics.AddRange([Battle, Daily, ClawTip, RateUs]);
        return topics;
    }
}
