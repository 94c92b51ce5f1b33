using System.Numerics;

namespace Vorgel.Engine.Devices;

/// <summary>What the input devices reported for one frame. Pointer in screen pixels, origin at the top-left.</summary>
public sealed class InputFrame
{
    public Vector2 Pointer;
    public bool PrimaryHeld;
    public bool PrimaryPressed;
    public bool PrimaryReleased;
    public float Wheel;
    public readonly HashSet<KeyCode> KeysPressed = new();
    public readonly HashSet<KeyCode> KeysHeld = new();
    public string TypedText = "";

    /// <summary>Whether a gamepad is plugged in; its buttons and stick read as released while it is not.</summary>
    public bool GamepadConnected;
    public readonly HashSet<GamepadButton> ButtonsPressed = new();
    public readonly HashSet<GamepadButton> ButtonsHeld = new();
    /// <summary>The left stick, each axis from -1 to 1, y up.</summary>
    public Vector2 LeftStick;

    /// <summary>
    /// Takes a newer poll: its held state replaces this one's, its edges join those not yet seen by a tick, so a
    /// press between two ticks is neither lost nor seen twice.
    /// </summary>
    public void Take(InputFrame polled)
    {
        Pointer = polled.Pointer;
        PrimaryHeld = polled.PrimaryHeld;
        PrimaryPressed |= polled.PrimaryPressed;
        PrimaryReleased |= polled.PrimaryReleased;
        Wheel += polled.Wheel;
        KeysPressed.UnionWith(polled.KeysPressed);
        KeysHeld.Clear();
        KeysHeld.UnionWith(polled.KeysHeld);
        TypedText += polled.TypedText;
        GamepadConnected = polled.GamepadConnected;
        ButtonsPressed.UnionWith(polled.ButtonsPressed);
        ButtonsHeld.Clear();
        ButtonsHeld.UnionWith(polled.ButtonsHeld);
        LeftStick = polled.LeftStick;
    }

    public void ClearEdges()
    {
        PrimaryPressed = false;
        PrimaryReleased = false;
        Wheel = 0;
        KeysPressed.Clear();
        ButtonsPressed.Clear();
        TypedText = "";
    }
}
