/*
 * Wraps another input device: each poll lets that device fill the frame first, then rewrites the
 * frame's gamepad part from Raylib's current state. Nothing is kept between polls.
 */
using System.Numerics;
using Raylib_cs;
using Vorgel.Engine.Devices;
using PadButton = Vorgel.Engine.Devices.GamepadButton;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Vorgel.Desktop.Input;

/// <summary>Adds the first gamepad's buttons and left stick to what the keyboard and mouse device reports.</summary>
internal sealed class RaylibGamepadInput(IInputDevice keyboardAndMouse) : IInputDevice
{
    private const int Pad = 0;
    private const float DeadZone = 0.2f;

    private static readonly (RaylibButton raylib, PadButton button)[] Buttons =
    [
        (RaylibButton.RightFaceDown, PadButton.South), (RaylibButton.RightFaceRight, PadButton.East),
        (RaylibButton.RightFaceLeft, PadButton.West), (RaylibButton.RightFaceUp, PadButton.North),
        (RaylibButton.LeftFaceUp, PadButton.DpadUp), (RaylibButton.LeftFaceDown, PadButton.DpadDown),
        (RaylibButton.LeftFaceLeft, PadButton.DpadLeft), (RaylibButton.LeftFaceRight, PadButton.DpadRight),
        (RaylibButton.LeftTrigger1, PadButton.LeftShoulder), (RaylibButton.RightTrigger1, PadButton.RightShoulder),
        (RaylibButton.LeftTrigger2, PadButton.LeftTrigger), (RaylibButton.RightTrigger2, PadButton.RightTrigger),
        (RaylibButton.MiddleRight, PadButton.Start), (RaylibButton.MiddleLeft, PadButton.Select),
    ];

    public void Poll(InputFrame frame)
    {
        // This must come first: RaylibInput starts its poll by clearing the frame's edges, which
        // could take pad presses added earlier with it.
        keyboardAndMouse.Poll(frame);
        frame.ButtonsPressed.Clear();
        frame.ButtonsHeld.Clear();
        frame.GamepadConnected = Raylib.IsGamepadAvailable(Pad);
        // The button sets are already empty here; the stick is zeroed too, so a pad unplugged
        // while tilted does not leave its last tilt in the frame.
        if (!frame.GamepadConnected) { frame.LeftStick = Vector2.Zero; return; }
        foreach (var (raylib, button) in Buttons)
        {
            if (Raylib.IsGamepadButtonPressed(Pad, raylib)) frame.ButtonsPressed.Add(button);
            if (Raylib.IsGamepadButtonDown(Pad, raylib)) frame.ButtonsHeld.Add(button);
        }
        // Raylib's y axis points down; the engine's stick points up.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        // The dead zone is round and the rest is not rescaled: (0.19, 0) becomes zero, while
        // (0.15, 0.15), about 0.21 long, passes unchanged.
        frame.LeftStick = stick.Length() < DeadZone ? Vector2.Zero : stick;
    }
}
