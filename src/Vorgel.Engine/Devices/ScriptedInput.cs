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
    private bool _gamepad;
    private readonly HashSet<GamepadButton> _buttons = new();
    private readonly HashSet<GamepadButton> _buttonsHeld = new();
    private Vector2 _stick;

    public void MoveTo(Vector2 screenPixel) => _pointer = screenPixel;

    public void PressPrimary(Vector2 screenPixel) { _pointer = screenPixel; _held = true; _pressed = true; }

    public void ReleasePrimary() { _held = false; _released = true; }

    public void Click(Vector2 screenPixel) { PressPrimary(screenPixel); _releaseNext = true; }

    public void PressKey(KeyCode key) => _keys.Add(key);

    public void HoldKey(KeyCode key, bool held) { if (held) _keysHeld.Add(key); else _keysHeld.Remove(key); }

    public void Type(string text) => _typed += text;

    public void Scroll(float wheel) => _wheel += wheel;

    /// <summary>Plugs a gamepad in or pulls it out; pulling it out lets go of its buttons and stick.</summary>
    public void ConnectGamepad(bool connected)
    {
        _gamepad = connected;
        if (connected) return;
        _buttons.Clear();
        _buttonsHeld.Clear();
        _stick = Vector2.Zero;
    }

    /// <summary>A press and release of a gamepad button within the next frame (plugging the pad in if needed).</summary>
    public void PressButton(GamepadButton button) { _gamepad = true; _buttons.Add(button); }

    public void HoldButton(GamepadButton button, bool held)
    {
        _gamepad = true;
        if (held) _buttonsHeld.Add(button); else _buttonsHeld.Remove(button);
    }

    /// <summary>Holds the left stick at a deflection (y up) until set again.</summary>
    public void SetLeftStick(Vector2 deflection) { _gamepad = true; _stick = deflection; }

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
        frame.KeysHeld.UnionWith(_keys);
        frame.TypedText = _typed;
        frame.GamepadConnected = _gamepad;
        frame.ButtonsPressed.Clear();
        frame.ButtonsPressed.UnionWith(_buttons);
        frame.ButtonsHeld.Clear();
        frame.ButtonsHeld.UnionWith(_buttonsHeld);
        frame.ButtonsHeld.UnionWith(_buttons);
        frame.LeftStick = _stick;
        _buttons.Clear();
        _pressed = false;
        _released = false;
        _wheel = 0;
        _keys.Clear();
        _typed = "";
        if (_releaseNext) { _releaseNext = false; _held = false; _released = true; }
    }
}
