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

    public void ClearEdges()
    {
        PrimaryPressed = false;
        PrimaryReleased = false;
        Wheel = 0;
        KeysPressed.Clear();
        TypedText = "";
    }
}
