using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Input;

/// <summary>Presses keys at set times of the run on top of another device (screenshots of the keyboard focus).</summary>
internal sealed class ScheduledKeys(IInputDevice inner, IEnumerable<(KeyCode key, float at)> keys, Func<double> elapsed) : IInputDevice
{
    private readonly List<(KeyCode key, float at)> _pending = keys.OrderBy(k => k.at).ToList();

    public void Poll(InputFrame frame)
    {
        inner.Poll(frame);
        double now = elapsed();
        while (_pending.Count > 0 && _pending[0].at <= now)
        {
            frame.KeysPressed.Add(_pending[0].key);
            _pending.RemoveAt(0);
        }
    }
}
