namespace Vorgel.Engine.Devices;

/// <summary>A gamepad's buttons by where they sit, not by what they are labelled on one maker's pad.</summary>
public enum GamepadButton
{
    South, East, West, North,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Start, Select,
}
