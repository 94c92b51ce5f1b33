using System.Numerics;
using Vorgel.Engine.Devices;

namespace Vorgel.Engine;

/// <summary>This frame's pointer and keys. Positions are screen pixels with the origin at the lower-left.</summary>
public static class Input
{
    private static InputFrame Frame => GameRuntime.Current.inputFrame;

    public static Vector3 mousePosition
    {
        get
        {
            var rt = GameRuntime.Current;
            return new Vector3(rt.inputFrame.Pointer.X, rt.screenSize.Y - rt.inputFrame.Pointer.Y, 0);
        }
    }

    /// <summary>Button 0 is the primary button.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && Frame.PrimaryPressed;
    public static bool GetMouseButton(int button) => button == 0 && Frame.PrimaryHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && Frame.PrimaryReleased;

    public static bool GetKeyDown(KeyCode key) => Frame.KeysPressed.Contains(key);
    public static bool GetKey(KeyCode key) => Frame.KeysHeld.Contains(key);

    /// <summary>Characters typed this frame.</summary>
    public static string inputString => Frame.TypedText;

    public static float mouseWheel => Frame.Wheel;

    public static bool GetButtonDown(GamepadButton button) => Frame.ButtonsPressed.Contains(button);
    public static bool GetButton(GamepadButton button) => Frame.ButtonsHeld.Contains(button);

    public static bool gamepadConnected => Frame.GamepadConnected;

    /// <summary>The left stick, each axis from -1 to 1, y up.</summary>
    public static Vector2 leftStick => Frame.LeftStick;

    /// <summary>The kind of device the player used last: hints follow it.</summary>
    public static InputDeviceKind lastDevice => GameRuntime.Current.ui.navigation.lastDevice;

    /// <summary>Desktop: the held primary button counts as one touch.</summary>
    public static int touchCount => Frame.PrimaryHeld ? 1 : 0;
}
