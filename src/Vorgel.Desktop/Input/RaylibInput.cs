using Raylib_cs;
using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Input;

/// <summary>
/// Feeds the engine's input frame from Raylib's mouse and keyboard. The primary button comes from the window
/// system's own events where they can be read (<see cref="OpenButtonEvents"/>), so a quick click between two
/// frames counts; elsewhere from Raylib's per-frame state.
/// </summary>
internal sealed class RaylibInput : IInputDevice, IDisposable
{
    private static readonly (KeyboardKey raylib, KeyCode key)[] Keys = BuildKeyTable();
    private static readonly Dictionary<int, KeyCode> ByRaylibKey = Keys.ToDictionary(k => (int)k.raylib, k => k.key);

    private readonly IButtonEventSource? _buttons;
    private readonly PrimaryButtonTracker _tracker = new();

    /// <param name="buttons">The window system's button events; null to read the button from Raylib alone.</param>
    public RaylibInput(IButtonEventSource? buttons) => _buttons = buttons;

    /// <summary>The name of the button source in use, for the verbose log.</summary>
    public string buttonSource => _buttons?.GetType().Name ?? "raylib";

    /// <summary>The best source of button events on this machine, unless VORGEL_INPUT=raylib asks for the fallback.</summary>
    public static unsafe IButtonEventSource? OpenButtonEvents()
    {
        if (Environment.GetEnvironmentVariable("VORGEL_INPUT") == "raylib") return null;
        if (OperatingSystem.IsWindows()) return Win32ButtonEvents.TryOpen((IntPtr)Raylib.GetWindowHandle());
        return X11RawButtonEvents.TryOpen(() => Raylib.IsWindowFocused());
    }

    public void Poll(InputFrame frame)
    {
        frame.ClearEdges();
        frame.KeysHeld.Clear();
        frame.Pointer = Raylib.GetMousePosition();
        if (_buttons != null)
        {
            if (!Raylib.IsWindowFocused()) _tracker.Cancel();
            _buttons.Drain(_tracker);
            _tracker.Apply(frame);
        }
        else
        {
            frame.PrimaryHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
            frame.PrimaryPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
            frame.PrimaryReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        }
        frame.Wheel = Raylib.GetMouseWheelMove();
        foreach (var (raylib, key) in Keys)
        {
            if (Raylib.IsKeyPressed(raylib) || Raylib.IsKeyPressedRepeat(raylib)) frame.KeysPressed.Add(key);
            if (Raylib.IsKeyDown(raylib)) frame.KeysHeld.Add(key);
        }
        // The press queue also holds a key pressed and released between two frames, which the state check misses.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (ByRaylibKey.TryGetValue(k, out var key)) frame.KeysPressed.Add(key);
        frame.TypedText = "";
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32) frame.TypedText += char.ConvertFromUtf32(c);
    }

    public void Dispose() => _buttons?.Dispose();

    private static (KeyboardKey, KeyCode)[] BuildKeyTable()
    {
        var list = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.KpEnter, KeyCode.Return), (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Left, KeyCode.Left), (KeyboardKey.Right, KeyCode.Right),
            (KeyboardKey.Up, KeyCode.Up), (KeyboardKey.Down, KeyCode.Down), (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End), (KeyboardKey.F11, KeyCode.F11),
            (KeyboardKey.LeftShift, KeyCode.Shift), (KeyboardKey.RightShift, KeyCode.Shift),
        };
        for (int i = 0; i <= 9; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        return list.ToArray();
    }
}
