using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Shop;

public sealed partial class ShopItemCanvasHandler
{
    /// <summary>The seller's states: sad when the player leaves without buying, delighted after a purchase.</summary>
    public const string SELLER_SAD = "girlsad";
    public const string SELLER_HAPPY = "girlhappy";
    public const string SELLER_DELIGHTED = "girlhappy2";

    public void ClickNextLevel() => leave(nameof(_loadTheMainScene));

    public void ClickNextChallenge() => leave(nameof(_loadTheChallengeScene));

    /// <summary>One press per visit: the button locks, and the scene changes after the seller's reaction.</summary>
    private void leave(string loader)
    {
        if (nextBtn != null) nextBtn.interactable = false;
        if (_hasBought)
        {
            GUISound.instance?.playCatchedDiamond();
            Invoke(loader, 0.5f);
            return;
        }
        sellerGirlAni?.Play(SELLER_SAD);
        GUISound.instance?.playCatchedRock();
        Invoke(loader, 1f);
    }

    private void _loadTheMainScene() => Config.loadCurrentLevel();

    private void _loadTheChallengeScene() => Config.loadLevel(Config.getCurrentLevel());
}
