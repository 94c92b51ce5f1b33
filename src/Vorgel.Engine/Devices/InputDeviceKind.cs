namespace Vorgel.Engine.Devices;

/// <summary>Which kind of device gave the last input.</summary>
public enum InputDeviceKind { Pointer, Keyboard, Gamepad }
