using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Audio;

/// <summary>
/// Stands in for the sound device while it opens on a worker, so the window and the first picture need not
/// wait for it. What the game plays meanwhile is kept and started, in order and at the channel volumes set, once
/// the device is attached. The handles are this device's own, so the game's handles stay valid across the switch.
/// </summary>
internal sealed class DeferredAudioDevice : IAudioDevice
{
    private readonly List<(int handle, string clip, bool loop, float volume, AudioChannel channel)> _pending = new();
    private readonly Dictionary<AudioChannel, float> _volumes = new();
    private readonly Dictionary<int, int> _deviceHandles = new();
    private readonly List<int> _ended = new();
    private IAudioDevice? _device;
    private int _nextHandle = 1;

    /// <summary>The device in use; null until <see cref="Attach"/>.</summary>
    public IAudioDevice? device => _device;

    /// <summary>Hands over to the opened device (a silent one when the machine has none) and starts what was asked for.</summary>
    public void Attach(IAudioDevice device)
    {
        if (_device != null) throw new InvalidOperationException("a sound device is attached already");
        _device = device;
        foreach (var (channel, volume) in _volumes) device.SetChannelVolume(channel, volume);
        foreach (var p in _pending)
        {
            int started = device.Play(p.clip, p.loop, p.volume, p.channel);
            if (started != 0) _deviceHandles[p.handle] = started;
        }
        _pending.Clear();
        _volumes.Clear();
    }

    public int Play(string clip, bool loop, float volume, AudioChannel channel)
    {
        if (string.IsNullOrEmpty(clip)) return 0;
        if (_device == null)
        {
            _pending.Add((_nextHandle, clip, loop, volume, channel));
            return _nextHandle++;
        }
        int started = _device.Play(clip, loop, volume, channel);
        if (started == 0) return 0;
        _deviceHandles[_nextHandle] = started;
        return _nextHandle++;
    }

    public void Stop(int handle)
    {
        if (_device == null) _pending.RemoveAll(p => p.handle == handle);
        else if (_deviceHandles.Remove(handle, out int started)) _device.Stop(started);
    }

    /// <summary>A sound asked for before the device opened counts as playing: it starts when the device does.</summary>
    public bool IsPlaying(int handle) => _device == null
        ? _pending.Exists(p => p.handle == handle)
        : _deviceHandles.TryGetValue(handle, out int started) && _device.IsPlaying(started);

    public void SetChannelVolume(AudioChannel channel, float volume)
    {
        if (_device == null) _volumes[channel] = volume;
        else _device.SetChannelVolume(channel, volume);
    }

    public void Update(float unscaledDeltaSeconds)
    {
        if (_device == null) return;
        _device.Update(unscaledDeltaSeconds);
        // A handle whose sound has ended is forgotten, so a long run does not pile up every effect ever played.
        foreach (var (handle, started) in _deviceHandles)
            if (!_device.IsPlaying(started)) _ended.Add(handle);
        foreach (int handle in _ended) _deviceHandles.Remove(handle);
        _ended.Clear();
    }
}
