using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Audio;

/// <summary>
/// Plays one clip by name on the audio device. <see cref="Play"/> starts it from the beginning (again, if it
/// was playing); the sound stops when the source is disabled, hidden or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    public string clip = "";
    public bool loop;
    public float volume = 1f;
    public AudioChannel channel = AudioChannel.Effects;

    private int _handle;

    private IAudioDevice Device => runtime.devices.audio;

    /// <summary>True while the device still plays this source's sound; false once a non-looping clip ended.</summary>
    public bool isPlaying
    {
        get
        {
            if (_handle == 0) return false;
            if (Device.IsPlaying(_handle)) return true;
            _handle = 0;
            return false;
        }
    }

    public void Play()
    {
        Stop();
        if (string.IsNullOrEmpty(clip)) return;
        if (gameObject.runtime != null && !isActiveAndEnabled)
        {
            Log.Warn($"audio source on '{name}' is inactive and cannot play '{clip}'");
            return;
        }
        _handle = Device.Play(clip, loop, volume, channel);
    }

    public void Stop()
    {
        if (_handle == 0) return;
        Device.Stop(_handle);
        _handle = 0;
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();
}
