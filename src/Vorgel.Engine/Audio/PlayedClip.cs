using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Audio;

/// <summary>One start of a clip on the null device, at the device's unscaled time in seconds.</summary>
public readonly record struct PlayedClip(string Clip, double Time, bool Loop, float Volume, AudioChannel Channel, int Handle);
