using Vorgel.Engine;
using Vorgel.Game.Core;
using Vorgel.Game.Shell;

namespace Vorgel.Game.State.Map;

/// <summary>One of the two pages of what things are worth, shown ten seconds into the first stage.</summary>
public sealed class PriceListTutorial : Component
{
    public int priceListIndex;

    public void ClickNext()
    {
        if (priceListIndex == 0)
        {
            if (Exists(GameManager.instance)) GameManager.instance!.showPriceListPanel(1);
            gameObject.SetActive(false);
            return;
        }
        PlaySound.instance?.playTouch();
        gameObject.SetActive(false);
        if (Exists(GameManager.instance)) GameManager.instance!.continueGame();
    }
}
