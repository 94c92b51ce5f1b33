using Raylib_cs;
using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Input;

/// <summary>Feeds the engine's input frame from Raylib's mouse and keyboard.</summary>
internal sealed class RaylibInput : IInputDevice
{
    private static readonly (KeyboardKey raylib, KeyCode key)[] Keys = BuildKeyTable();
    private static readonly Dictionary<int, KeyCode> ByRaylibKey = Keys.ToDictionary(k => (int)k.raylib, k => k.key);

    public void Poll(InputFrame frame)
    {
        frame.ClearEdges();
        frame.KeysHeld.Clear();
        frame.Pointer = Raylib.GetMousePosition();
        frame.PrimaryHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.PrimaryPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        frame.PrimaryReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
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
