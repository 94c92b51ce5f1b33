/*
 * Splits clips into two groups whose volume IAudioDevice sets separately.
 */
namespace Vorgel.Engine.Devices;

public enum AudioChannel { Effects, Music }
