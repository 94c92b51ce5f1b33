/*
 * Discards audio calls: Play gives handle 0 for any clip and IsPlaying answers false at once, so
 * no sound ever appears to be running.
 */
using Vorgel.Engine.Devices;

namespace Vorgel.Game.Tests.Fixtures;

internal sealed class FixtureAudio : IAudioDevice
{
    public int Play(string clip, bool loop, float volume, AudioChannel channel) => 0;
    public void Stop(int handle) { }
    public bool IsPlaying(int handle) => false;
    public void SetChannelVolume(AudioChannel channel, float volume) { }
    public void Update(float unscaledDeltaSeconds) { }
}
