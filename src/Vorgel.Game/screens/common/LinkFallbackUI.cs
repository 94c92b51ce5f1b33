using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Common;

/// <summary>
/// The panel a link falls back to when no browser opener answered: the address as text to select and copy, so a
/// press on a link is never silent. One per scene that offers links.
/// </summary>
public sealed class LinkFallbackUI : Component
{
    public static LinkFallbackUI? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<LinkFallbackUI?> InstanceSlot = new();

    /// <summary>The overlay shown over the scene; this component sits on its always-active holder.</summary>
    public GameObject? panel;
    public InputField? addressInput;
    public GameObject? copiedMark;

    protected override void Awake() => SceneSingleton.Claim(InstanceSlot, this);

    protected override void OnDestroy() => SceneSingleton.Release(InstanceSlot, this);

    /// <summary>
    /// Opens the link in the system's browser, or, when nothing could be started for it, shows its address here.
    /// True either way once the page was offered to the player (a scene without the panel offers nothing).
    /// </summary>
    public static bool offer(string url)
    {
        if (Application.TryOpenURL(url)) return true;
        if (!Exists(instance)) return false;
        instance!.show(url);
        return true;
    }

    public void show(string url)
    {
        if (addressInput != null) addressInput.text = url;
        copiedMark?.SetActive(false);
        panel?.SetActive(true);
    }

    public void ClickCopy()
    {
        if (addressInput == null) return;
        if (Application.CopyText(addressInput.text))
        {
            SoundHelperGUI.touch();
            copiedMark?.SetActive(true);
        }
        else
        {
            SoundHelperGUI.refuse();
        }
    }

    public void ClickCloseMe()
    {
        SoundHelperGUI.touch();
        panel?.SetActive(false);
    }
}
