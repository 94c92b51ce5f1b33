using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Engine.UI;

namespace Vorgel.Game.Screens.Common;

/// <summary>
/// A button's key hint: the keyboard key, or the gamepad button once the gamepad is the device last used. The
/// plate it sits on widens to the longer gamepad names.
/// </summary>
public sealed class KeyHint : Component
{
    private const float CharWidth = 7.5f, Padding = 6f, MinWidth = 18f;

    public string key = "";
    public string gamepadButton = "";
    public Text? caption;

    protected override void Update()
    {
        if (caption == null) return;
        string shown = Input.lastDevice == InputDeviceKind.Gamepad && gamepadButton != "" ? gamepadButton : key;
        if (caption.text == shown) return;
        caption.text = shown;
        if (transform is RectTransform plate) plate.sizeDelta = plate.sizeDelta with { X = MathF.Max(MinWidth, shown.Length * CharWidth + Padding) };
    }
}
