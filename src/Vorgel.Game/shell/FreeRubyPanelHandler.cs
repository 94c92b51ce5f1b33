using Vorgel.Engine;

namespace Vorgel.Game.Shell;

/// <summary>The free-rubies panel; its tasks are not offered in this build, it only opens and closes.</summary>
public sealed class FreeRubyPanelHandler : Component
{
    public static FreeRubyPanelHandler? instance;

    protected override void Awake()
    {
        if (Exists(instance) && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ClickCloseMe()
    {
        PlaySound.instance?.playTouch();
        gameObject.SetActive(false);
    }
}
