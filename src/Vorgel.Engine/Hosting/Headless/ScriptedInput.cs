/*
 * Gathers input calls between frames and copies them into the frame on Poll, which then clears the
 * presses, releases, wheel and typed text, while the pointer, held button and held keys persist.
 */
using System.Numerics;

namespace Vorgel.Engine.Devices;

/// <summary>Input fed by a test or a bot: queue events, they are delivered with the next frame.</summary>
public sealed class ScriptedInput : IInputDevice
{
    private Vector2 _pointer;
    private bool _held;
    private bool _pressed;
    private bool _released;
    private float _wheel;
    private readonly HashSet<KeyCode> _keys = new();
    private readonly HashSet<KeyCode> _keysHeld = new();
    private string _typed = "";

    public void MoveTo(Vector2 screenPixel) => _pointer = screenPixel;

    public void PressPrimary(Vector2 screenPixel) { _pointer = screenPixel; _held = true; _pressed = true; }

    public void ReleasePrimary() { _held = false; _released = true; }

    /// <summary>
    /// The release is deferred: the next Poll reports pressed and held, the one after it released
    /// and not held.
    /// </summary>
    public void Click(Vector2 screenPixel) { PressPrimary(screenPixel); _releaseNext = true; }

    public void PressKey(KeyCode key) => _keys.Add(key);

    public void HoldKey(KeyCode key, bool held) { if (held) _keysHeld.Add(key); else _keysHeld.Remove(key); }

    public void Type(string text) => _typed += text;

    public void Scroll(float wheel) => _wheel += wheel;

    private bool _releaseNext;

    public void Poll(InputFrame frame)
    {
        frame.Pointer = _pointer;
        frame.PrimaryHeld = _held;
        frame.PrimaryPressed = _pressed;
        frame.PrimaryReleased = _released;
        frame.Wheel = _wheel;
        frame.KeysPressed.Clear();
        frame.KeysPressed.UnionWith(_keys);
        frame.KeysHeld.Clear();
        frame.KeysHeld.UnionWith(_keysHeld);
        // A key given to PressKey also counts as held for that one frame, without HoldKey.
        frame.KeysHeld.UnionWith(_keys);
        frame.TypedText = _typed;
        _pressed = false;
        _released = false;
        _wheel = 0;
        _keys.Clear();
        _typed = "";
        // Must come after the resets above, which would otherwise clear the release before the
        // following Poll reports it.
        if (_releaseNext) { _releaseNext = false; _held = false; _released = true; }
    }
}
