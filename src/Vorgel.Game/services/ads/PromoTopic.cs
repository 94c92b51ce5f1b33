namespace Vorgel.Game.Services.Ads;

/// <summary>One thing of the game the promotion card can tell about: its heading, its words and its picture.</summary>
public sealed record PromoTopic(string titleKey, string bodyKey, string sprite, bool offersRating = false);
