namespace Vorgel.Game.Services.Ads;

/// <summary>The card that stands in for an ad network's video: the ads service opens it and hears when it closes.</summary>
public interface IPromoCard
{
    bool isShowing { get; }

    /// <summary>The card takes the keys: while it shows, and in the frame its key closed it.</summary>
    bool holdsKeys { get; }

    void show(bool paysReward);
}
