using Vorgel.Engine;

namespace Vorgel.Game.Shell;

/// <summary>The free-rubies panel; its tasks are not offered in this build, it only opens and closes.</summary>
public sealed class FreeRubyPanelHandler : Component
{
    public static FreeRubyPanelHandler? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<FreeRubyPanelHandler?> InstanceSlot = new();

    protected override void Awake() => SceneSingleton.Claim(InstanceSlot, this);

    protected override void OnDestroy() => SceneSingleton.Release(InstanceSlot, this);

    public void ClickCloseMe()
    {
        PlaySound.instance?.playTouch();
        gameObject.SetActive(false);
    }
}
