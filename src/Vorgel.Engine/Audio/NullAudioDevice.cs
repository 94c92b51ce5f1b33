using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Audio;

/// <summary>
/// Plays nothing and remembers everything: every start in <see cref="Played"/>, and which sounds are still
/// going. A non-looping clip stops after its length (from the table, else <see cref="DefaultClipSeconds"/>)
/// of unscaled time; a looping one plays until stopped.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public const float DefaultClipSeconds = 1f;

    private readonly Dictionary<string, float> _clipSeconds;
    private readonly float _defaultSeconds;
    private readonly List<PlayedClip> _played = new();
    private readonly Dictionary<int, (string clip, double endsAt)> _playing = new();
    private readonly Dictionary<AudioChannel, float> _channelVolumes = new();
    private int _nextHandle = 1;

    public NullAudioDevice(IReadOnlyDictionary<string, float>? clipSeconds = null, float defaultClipSeconds = DefaultClipSeconds)
    {
        _clipSeconds = clipSeconds == null ? new(StringComparer.Ordinal) : new(clipSeconds, StringComparer.Ordinal);
        _defaultSeconds = defaultClipSeconds;
    }

    /// <summary>Unscaled seconds the device has been updated for.</summary>
    public double Now { get; private set; }

    public IReadOnlyList<PlayedClip> Played => _played;

    /// <summary>Names of the sounds playing now, in the order they started.</summary>
    public IReadOnlyList<string> PlayingClips => _playing.Where(p => Sounding(p.Value)).OrderBy(p => p.Key).Select(p => p.Value.clip).ToList();

    public void SetClipLength(string clip, float seconds) => _clipSeconds[clip] = seconds;

    public bool IsClipPlaying(string clip) => _playing.Values.Any(p => p.clip == clip && Sounding(p));

    public int CountPlayed(string clip) => _played.Count(p => p.Clip == clip);

    public float ChannelVolume(AudioChannel channel) => _channelVolumes.GetValueOrDefault(channel, 1f);

    /// <summary>Forgets what played so far; sounds still playing go on.</summary>
    public void Clear() => _played.Clear();

    public int Play(string clip, bool loop, float volume, AudioChannel channel)
    {
        int handle = _nextHandle++;
        _played.Add(new PlayedClip(clip, Now, loop, volume, channel, handle));
        double endsAt = loop ? double.PositiveInfinity : Now + _clipSeconds.GetValueOrDefault(clip, _defaultSeconds);
        _playing[handle] = (clip, endsAt);
        return handle;
    }

    public void Stop(int handle) => _playing.Remove(handle);

    public bool IsPlaying(int handle) => _playing.TryGetValue(handle, out var p) && Sounding(p);

    public void SetChannelVolume(AudioChannel channel, float volume) => _channelVolumes[channel] = volume;

    public void Update(float unscaledDeltaSeconds)
    {
        if (unscaledDeltaSeconds > 0) Now += unscaledDeltaSeconds;
        // Removing while enumerating is allowed for a dictionary; no copy each frame.
        foreach (var (handle, p) in _playing)
            if (!Sounding(p)) _playing.Remove(handle);
    }

    private bool Sounding((string clip, double endsAt) p) => Now < p.endsAt;
}
