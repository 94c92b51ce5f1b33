/*
 * Plays nothing: each Play returns a new handle, counting 1, 2, 3, and IsPlaying answers false for
 * each of them.
 */
using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Tests.Fakes;

internal sealed class TestAudioDevice : IAudioDevice
{
    private int _next;
    public int Play(string clip, bool loop, float volume, AudioChannel channel) => ++_next;
    public void Stop(int handle) { }
    public bool IsPlaying(int handle) => false;
    public void SetChannelVolume(AudioChannel channel, float volume) { }
    public void Update(float unscaledDeltaSeconds) { }
}
