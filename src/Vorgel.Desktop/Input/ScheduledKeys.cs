using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Input;

/// <summary>
/// Presses keys and gamepad buttons at set times of the run on top of another device (screenshots of the focus
/// and of the gamepad's hints). A scheduled button counts as a connected gamepad from then on.
/// </summary>
internal sealed class ScheduledKeys(IInputDevice inner, IEnumerable<(KeyCode key, float at)> keys,
    IEnumerable<(GamepadButton button, float at)> buttons, Func<double> elapsed) : IInputDevice
{
    private readonly List<(KeyCode key, float at)> _keys = keys.OrderBy(k => k.at).ToList();
    private readonly List<(GamepadButton button, float at)> _buttons = buttons.OrderBy(b => b.at).ToList();
    private bool _padUsed;

    public void Poll(InputFrame frame)
    {
        inner.Poll(frame);
        double now = elapsed();
        while (_keys.Count > 0 && _keys[0].at <= now)
        {
            frame.KeysPressed.Add(_keys[0].key);
            _keys.RemoveAt(0);
        }
        while (_buttons.Count > 0 && _buttons[0].at <= now)
        {
            frame.ButtonsPressed.Add(_buttons[0].button);
            frame.ButtonsHeld.Add(_buttons[0].button);
            _buttons.RemoveAt(0);
            _padUsed = true;
        }
        if (_padUsed) frame.GamepadConnected = true;
    }
}
