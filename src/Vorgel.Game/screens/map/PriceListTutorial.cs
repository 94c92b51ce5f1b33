using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Game.Play;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Map;

/// <summary>One of the two pages of what things are worth, shown ten seconds into the first stage.</summary>
public sealed class PriceListTutorial : Component
{
    public int priceListIndex;

    /// <summary>Space and Enter press the page's button, so a player on the keyboard is not left waiting.</summary>
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return)) ClickNext();
    }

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
