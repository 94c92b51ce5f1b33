/*
 * Plays nothing: Play returns handle 0 for any clip, and IsPlaying answers false for any handle.
 */
using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Tests.UiFixtures;

internal sealed class UiNullAudio : IAudioDevice
{
    public int Play(string clip, bool loop, float volume, AudioChannel channel) => 0;
    public void Stop(int handle) { }
    public bool IsPlaying(int handle) => false;
    public void SetChannelVolume(AudioChannel channel, float volume) { }
    public void Update(float unscaledDeltaSeconds) { }
}
