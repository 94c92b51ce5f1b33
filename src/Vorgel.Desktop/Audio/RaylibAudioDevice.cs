using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vorgel.Art.Audio;
using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Audio;

/// <summary>
/// Plays the synthesised clips through Raylib. Effects render on a worker thread at start-up and play
/// through the <see cref="EffectMixer"/>; an effect asked for before it is ready is skipped. Music is never
/// held whole: each track is a <see cref="StreamedSong"/> that a second worker renders a little ahead of
/// playback, and it loops on without a seam.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly EffectVoices _effects = new();
    private readonly EffectMixer _mixer;
    private readonly Dictionary<int, Playing> _playing = new();
    private readonly Dictionary<AudioChannel, float> _channelVolume = new() { [AudioChannel.Effects] = 0.85f, [AudioChannel.Music] = 0.75f };
    private readonly List<int> _finished = new();
    private readonly List<StreamedSong> _songs = new();
    // Stopped tracks fading out; each ends once silent, or after a few frames should the audio thread lag.
    private readonly List<(StreamedSong song, int frames)> _fading = new();
    private const int MaxFadeFrames = 4;
    private const long CollectAfterBytes = 1_000_000;
    private readonly AutoResetEvent _songsWant = new(false);
    private readonly Thread _songWorker;
    private int _nextHandle = 1;
    private volatile bool _closed;

    private sealed class Playing
    {
        public required string clip;
        public bool loop;
        public float volume;
        public AudioChannel channel;
        public StreamedSong? song;
        public EffectVoices.Voice? voice;
        public bool stopped;
    }

    private RaylibAudioDevice()
    {
        _mixer = new EffectMixer(_effects, SoundBank.SampleRate);
        Task.Run(RenderEffects);
        _songWorker = new Thread(FillSongs) { IsBackground = true, Name = "music renderer" };
        _songWorker.Start();
    }

    /// <summary>
    /// Worker, at start-up: renders every effect. A render's buffers are large objects, which only a full
    /// collection frees; at the GC's own pace several renders' worth would pile up while the first scene's art is
    /// made, so a collection follows every megabyte rendered, and the last one hands the memory back.
    /// </summary>
    private void RenderEffects()
    {
        long sinceCollection = GC.GetAllocatedBytesForCurrentThread();
        foreach (var cue in CueNames.Effects)
        {
            if (_closed) return;
            if (GC.GetAllocatedBytesForCurrentThread() - sinceCollection >= CollectAfterBytes)
            {
                GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
                sinceCollection = GC.GetAllocatedBytesForCurrentThread();
            }
            _effects.Add(SoundBank.Render(cue));
        }
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Opens the audio device; null when the machine has none, so the game runs silent.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        bool ready = QuietNativeOutput.Run(() =>
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        });
        return ready ? new RaylibAudioDevice() : null;
    }

    /// <summary>The worker: tops up every playing track's ring, then waits until playback took some of it.</summary>
    private void FillSongs()
    {
        var songs = new List<StreamedSong>();
        while (!_closed)
        {
            songs.Clear();
            lock (_songs) songs.AddRange(_songs);
            foreach (var song in songs) song.FillAhead();
            _songsWant.WaitOne(20);
        }
    }

    public int Play(string clip, bool loop, float volume, AudioChannel channel)
    {
        if (string.IsNullOrEmpty(clip)) return 0;
        int handle = _nextHandle++;
        var p = new Playing { clip = clip, loop = loop, volume = volume, channel = channel };
        if (SoundBank.IsMusic(clip))
        {
            p.song = new StreamedSong(SoundBank.OpenMusic(clip), loop, VolumeOf(p));
            lock (_songs) _songs.Add(p.song);
            _songsWant.Set();
        }
        else
        {
            p.voice = _effects.Play(clip, loop, VolumeOf(p));
        }
        if (IsActive(p)) _playing[handle] = p;
        return handle;
    }

    private float VolumeOf(Playing p) => Math.Clamp(p.volume * _channelVolume[p.channel], 0f, 1f);

    private static bool IsActive(Playing p) => !p.stopped && (p.song?.IsPlaying ?? p.voice?.isPlaying ?? false);

    public void Stop(int handle)
    {
        if (!_playing.Remove(handle, out var p)) return;
        p.stopped = true;
        if (p.song != null) FadeAndEnd(p.song);
        else if (p.voice != null) _effects.Stop(p.voice);
    }

    private void FadeAndEnd(StreamedSong song)
    {
        song.FadeOut();
        _fading.Add((song, 0));
    }

    private void EndSong(StreamedSong song)
    {
        lock (_songs) _songs.Remove(song);
        song.Dispose();
    }

    public bool IsPlaying(int handle) => _playing.TryGetValue(handle, out var p) && IsActive(p);

    public void SetChannelVolume(AudioChannel channel, float volume)
    {
        _channelVolume[channel] = Math.Clamp(volume, 0f, 1f);
        foreach (var p in _playing.Values)
        {
            if (p.channel != channel) continue;
            if (p.song != null) p.song.SetVolume(VolumeOf(p));
            else if (p.voice != null) _effects.SetVolume(p.voice, VolumeOf(p));
        }
    }

    public void Update(float unscaledDeltaSeconds)
    {
        for (int i = _fading.Count - 1; i >= 0; i--)
        {
            var (song, frames) = _fading[i];
            song.Feed();
            if (song.IsSilent || frames + 1 >= MaxFadeFrames)
            {
                EndSong(song);
                _fading.RemoveAt(i);
            }
            else _fading[i] = (song, frames + 1);
        }
        foreach (var (handle, p) in _playing)
        {
            p.song?.Feed();
            if (!IsActive(p)) _finished.Add(handle);
        }
        if (_playing.Count > 0) _songsWant.Set();
        foreach (int handle in _finished)
        {
            if (_playing.Remove(handle, out var p) && p.song != null) EndSong(p.song);
        }
        _finished.Clear();
    }

    public void Dispose()
    {
        _closed = true;
        _songsWant.Set();
        _songWorker.Join();
        foreach (var p in _playing.Values) p.song?.Dispose();
        foreach (var (song, _) in _fading) song.Dispose();
        _mixer.Dispose();
        _playing.Clear();
        Raylib.CloseAudioDevice();
    }
}
