using Vorgel.Engine;

namespace Vorgel.Game.Shell;

/// <summary>The free-rubies panel; its tasks are not offered in this build, it only opens and closes.</summary>
public sealed class FreeRubyPanelHandler : Component
{
    public static FreeRubyPanelHandler? instance;

    protected override void Awake() => SceneSingleton.Claim(ref instance, this, sameRuntimeOnly: true);

    protected override void OnDestroy() => SceneSingleton.Release(ref instance, this);

    public void ClickCloseMe()
    {
        PlaySound.instance?.playTouch();
        gameObject.SetActive(false);
    }
}
