using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Input;

/// <summary>
/// The window's keyboard, mouse and first gamepad. The game's first frame is made while the window is still
/// opening; a frame polled before <see cref="Open"/> has no input, as there is no window to give any.
/// </summary>
internal sealed class WindowInput : IInputDevice, IDisposable
{
    private RaylibInput? _raylib;
    private IInputDevice? _device;

    /// <summary>Where the primary button is read from, once open.</summary>
    public string? buttonSource => _raylib?.buttonSource;

    /// <summary>Main thread, once the window is open: the window system's button events need the window.</summary>
    public void Open()
    {
        if (_raylib != null) return;
        _raylib = new RaylibInput(RaylibInput.OpenButtonEvents());
        _device = new RaylibGamepadInput(_raylib);
    }

    public void Poll(InputFrame frame) => _device?.Poll(frame);

    public void Dispose() => _raylib?.Dispose();
}
