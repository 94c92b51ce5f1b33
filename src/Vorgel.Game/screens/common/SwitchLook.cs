using Vorgel.Engine;
using Vorgel.Engine.UI;

namespace Vorgel.Game.Screens.Common;

/// <summary>Shows an on/off switch as a knob at the right (on) or left (off) of a track that turns green when on.</summary>
public sealed class SwitchLook : Component
{
    public Toggle? toggle;
    public Image? track;
    public RectTransform? knob;
    public Color onColor = Color.FromBytes(0x4C, 0xC2, 0x4A);
    public Color offColor = Color.FromBytes(0x6A, 0x5A, 0x50);

    protected override void LateUpdate()
    {
        if (toggle == null) return;
        bool on = toggle.isOn;
        if (track != null) track.color = on ? onColor : offColor;
        if (knob != null) knob.anchorMin = knob.anchorMax = knob.anchorMin with { X = on ? 1f : 0f };
        if (knob != null) knob.pivot = knob.pivot with { X = on ? 1f : 0f };
    }
}
