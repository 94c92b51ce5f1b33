namespace Vorgel.Engine.Devices;

/// <summary>Plays named clips. Handles are positive; 0 means nothing is playing.</summary>
public interface IAudioDevice
{
    int Play(string clip, bool loop, float volume, AudioChannel channel);
    void Stop(int handle);
    bool IsPlaying(int handle);
    void SetChannelVolume(AudioChannel channel, float volume);
    /// <summary>Called once a frame with real (unscaled) time.</summary>
    void Update(float unscaledDeltaSeconds);
}
