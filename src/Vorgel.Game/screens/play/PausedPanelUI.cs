using Vorgel.Engine;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Play;

/// <summary>The pause panel's reload button: in Challenge it goes back to the shop before the same stage.</summary>
public sealed class PausedPanelUI : Component
{
    public GameObject? reloadBtn;

    protected override void Start() => reloadBtn?.SetActive(Config.isChallengeMode());

    public void ClickReload()
    {
        PlaySound.instance?.playTouch();
        Time.timeScale = 1;
        if (Config.isChallengeMode()) Config.loadScene(SceneNames.ItemShopChallenge);
        else Config.reloadLevel();
    }
}
