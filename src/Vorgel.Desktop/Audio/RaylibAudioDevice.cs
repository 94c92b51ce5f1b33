using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vorgel.Art.Audio;
using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Audio;

/// <summary>
/// Plays the synthesised clips through Raylib. Effects (and the menu track) render on a worker thread at
/// start-up; other music renders the first time it is asked for, and only a few tracks stay loaded, since
/// each holds megabytes. Effects are sounds, music tracks streams so their loops are seamless. A clip
/// asked for before it is ready is skipped (effects) or started when it arrives (music).
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const int MaxLoadedSongs = 3;
    private readonly ConcurrentQueue<Clip> _rendered = new();
    private readonly BlockingCollection<string> _requests = new();
    private readonly HashSet<string> _requested = new();
    private readonly LinkedList<string> _songsByUse = new();
    private readonly Dictionary<string, Sound> _sounds = new();
    private readonly Dictionary<string, (Music music, IntPtr data)> _music = new();
    private readonly Dictionary<int, Playing> _playing = new();
    private readonly Dictionary<AudioChannel, float> _channelVolume = new() { [AudioChannel.Effects] = 0.85f, [AudioChannel.Music] = 0.75f };
    private readonly List<int> _finished = new();
    private readonly Dictionary<string, (GainRamp ramp, int slot)> _ramps = new();
    private readonly Dictionary<string, Fade> _fading = new();
    private readonly List<string> _faded = new();
    private int _nextHandle = 1;
    private volatile bool _closed;

    private sealed class Playing
    {
        public required string clip;
        public bool loop;
        public float volume;
        public AudioChannel channel;
        public bool waitingForClip;
        public bool stopped;
    }

    /// <summary>A clip fading to silence before it stops, or restarts when <see cref="restart"/> is set.</summary>
    private sealed class Fade
    {
        /// <summary>Frames to wait at most, should the audio thread not have run the ramp meanwhile.</summary>
        public const int MaxFrames = 4;

        public bool restart;
        public int frames;
    }

    private RaylibAudioDevice()
    {
        // One cue at a time: each song needs tens of megabytes of mixing buffers while it renders.
        Task.Run(() =>
        {
            foreach (var cue in _requests.GetConsumingEnumerable())
            {
                if (_closed) return;
                _rendered.Enqueue(SoundBank.Render(cue));
                // A song leaves its mixing buffers behind as garbage; left to the GC's own pace they pile up song after song.
                if (SoundBank.IsMusic(cue)) GC.Collect();
            }
        });
        foreach (var cue in CueNames.Effects) Request(cue);
        Request(CueNames.BgMusic);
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

    public int Play(string clip, bool loop, float volume, AudioChannel channel)
    {
        if (string.IsNullOrEmpty(clip)) return 0;
        int handle = _nextHandle++;
        var p = new Playing { clip = clip, loop = loop, volume = volume, channel = channel };
        _playing[handle] = p;
        Request(clip);
        if (_songsByUse.Remove(clip)) _songsByUse.AddLast(clip);
        if (!Start(p)) p.waitingForClip = channel == AudioChannel.Music;
        if (!p.waitingForClip && !IsActive(p)) _playing.Remove(handle);
        return handle;
    }

    private bool Start(Playing p)
    {
        float v = Math.Clamp(p.volume * _channelVolume[p.channel], 0f, 1f);
        if (_music.TryGetValue(p.clip, out var m))
        {
            var music = m.music;
            music.Looping = p.loop;
            Raylib.SetMusicVolume(music, v);
            _music[p.clip] = (music, m.data);
            if (!Raylib.IsMusicStreamPlaying(music) || !FadeOut(p.clip, restart: true)) Restart(p.clip);
            return true;
        }
        if (_sounds.TryGetValue(p.clip, out var s))
        {
            Raylib.SetSoundVolume(s, v);
            if (!Raylib.IsSoundPlaying(s) || !FadeOut(p.clip, restart: true)) Restart(p.clip);
            return true;
        }
        return false;
    }

    /// <summary>Plays a loaded clip from its start, rising from silence when it has a ramp.</summary>
    private void Restart(string clip)
    {
        if (_ramps.TryGetValue(clip, out var r)) r.ramp.RiseFromSilence();
        if (_music.TryGetValue(clip, out var m))
        {
            Raylib.StopMusicStream(m.music);
            Raylib.PlayMusicStream(m.music);
        }
        else if (_sounds.TryGetValue(clip, out var s))
        {
            Raylib.StopSound(s);
            Raylib.PlaySound(s);
        }
    }

    /// <summary>
    /// Starts a fade to silence; the clip stops (or restarts) once it is silent, a frame later. False when the
    /// clip has no ramp and must be cut at once.
    /// </summary>
    private bool FadeOut(string clip, bool restart)
    {
        if (!_ramps.TryGetValue(clip, out var r)) return false;
        r.ramp.FadeOut();
        if (_fading.TryGetValue(clip, out var fade)) fade.restart = restart;
        else _fading[clip] = new Fade { restart = restart };
        return true;
    }

    private void StopNow(string clip)
    {
        if (_music.TryGetValue(clip, out var m)) Raylib.StopMusicStream(m.music);
        else if (_sounds.TryGetValue(clip, out var s)) Raylib.StopSound(s);
    }

    /// <summary>Stops or restarts the clips whose fade has reached silence.</summary>
    private void FinishFades()
    {
        foreach (var (clip, fade) in _fading)
        {
            bool waiting = _ramps.TryGetValue(clip, out var r) && !r.ramp.IsSilent && IsSounding(clip);
            if (waiting && ++fade.frames < Fade.MaxFrames) continue;
            _faded.Add(clip);
            if (fade.restart) Restart(clip);
            else StopNow(clip);
        }
        foreach (string clip in _faded) _fading.Remove(clip);
        _faded.Clear();
    }

    private bool IsSounding(string clip) =>
        (_music.TryGetValue(clip, out var m) && Raylib.IsMusicStreamPlaying(m.music))
        || (_sounds.TryGetValue(clip, out var s) && Raylib.IsSoundPlaying(s));

    /// <summary>Asks the worker for a clip of the sound bank that is neither loaded nor on its way.</summary>
    private void Request(string cue)
    {
        if (_closed || !CueNames.All.Contains(cue) || !_requested.Add(cue)) return;
        _requests.Add(cue);
    }

    private bool IsActive(Playing p) =>
        !p.stopped && (p.waitingForClip
            || (_music.TryGetValue(p.clip, out var m) && Raylib.IsMusicStreamPlaying(m.music))
            || (_sounds.TryGetValue(p.clip, out var s) && (Raylib.IsSoundPlaying(s) || p.loop)));

    public void Stop(int handle)
    {
        if (!_playing.Remove(handle, out var p)) return;
        p.stopped = true;
        if (!FadeOut(p.clip, restart: false)) StopNow(p.clip);
    }

    public bool IsPlaying(int handle) => _playing.TryGetValue(handle, out var p) && IsActive(p);

    public void SetChannelVolume(AudioChannel channel, float volume)
    {
        _channelVolume[channel] = Math.Clamp(volume, 0f, 1f);
        foreach (var p in _playing.Values.Where(p => p.channel == channel))
        {
            float v = Math.Clamp(p.volume * _channelVolume[channel], 0f, 1f);
            if (_music.TryGetValue(p.clip, out var m)) Raylib.SetMusicVolume(m.music, v);
            else if (_sounds.TryGetValue(p.clip, out var s)) Raylib.SetSoundVolume(s, v);
        }
    }

    public void Update(float unscaledDeltaSeconds)
    {
        while (_rendered.TryDequeue(out var clip)) Load(clip);
        if (_fading.Count > 0) FinishFades();
        foreach (var (handle, p) in _playing)
        {
            if (p.waitingForClip && (_music.ContainsKey(p.clip) || _sounds.ContainsKey(p.clip)))
            {
                p.waitingForClip = false;
                Start(p);
            }
            if (_music.TryGetValue(p.clip, out var m)) Raylib.UpdateMusicStream(m.music);
            else if (p.loop && _sounds.TryGetValue(p.clip, out var s) && !Raylib.IsSoundPlaying(s)) Raylib.PlaySound(s);
            if (!IsActive(p)) _finished.Add(handle);
        }
        foreach (int handle in _finished) _playing.Remove(handle);
        _finished.Clear();
    }

    private void Load(Clip clip)
    {
        // The file is written straight into unmanaged memory; a stream reads from it for as long as it plays.
        int size = WavWriter.ByteCount(clip);
        IntPtr data = Marshal.AllocHGlobal(size);
        WavWriter.Write(new Span<byte>((void*)data, size), clip);
        var ext = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        if (clip.Loop && SoundBank.IsMusic(clip.Name))
        {
            var music = Raylib.LoadMusicStreamFromMemory(ext, (byte*)data, size);
            _music[clip.Name] = (music, data);
            AttachRamp(clip.Name, music.Stream);
            _songsByUse.AddLast(clip.Name);
            UnloadSongsBeyondLimit();
            return;
        }
        var wave = Raylib.LoadWaveFromMemory(ext, (byte*)data, size);
        var sound = Raylib.LoadSoundFromWave(wave);
        _sounds[clip.Name] = sound;
        // A loop starts and stops mid-sound; a one-shot starts and ends on silence already.
        if (clip.Loop) AttachRamp(clip.Name, sound.Stream);
        Raylib.UnloadWave(wave);
        Marshal.FreeHGlobal(data);
    }

    private void AttachRamp(string clip, AudioStream stream)
    {
        var ramp = new GainRamp(SoundBank.SampleRate);
        int slot = RampSlots.Take(ramp);
        if (slot < 0) return;
        _ramps[clip] = (ramp, slot);
        Raylib.AttachAudioStreamProcessor(stream, RampSlots.Callback(slot));
    }

    private void DetachRamp(string clip, AudioStream stream)
    {
        _fading.Remove(clip);
        if (!_ramps.Remove(clip, out var r)) return;
        Raylib.DetachAudioStreamProcessor(stream, RampSlots.Callback(r.slot));
        RampSlots.Free(r.slot);
    }

    /// <summary>Frees the least recently started tracks that are not playing; they render again when asked for.</summary>
    private void UnloadSongsBeyondLimit()
    {
        for (var node = _songsByUse.First; node != null && _music.Count > MaxLoadedSongs;)
        {
            var next = node.Next;
            string song = node.Value;
            bool inUse = _playing.Values.Any(p => p.clip == song);
            if (!inUse && _music.Remove(song, out var m))
            {
                DetachRamp(song, m.music.Stream);
                Raylib.UnloadMusicStream(m.music);
                Marshal.FreeHGlobal(m.data);
                _songsByUse.Remove(node);
                _requested.Remove(song);
            }
            node = next;
        }
    }

    public void Dispose()
    {
        _closed = true;
        _requests.CompleteAdding();
        foreach (var (name, s) in _sounds)
        {
            DetachRamp(name, s.Stream);
            Raylib.UnloadSound(s);
        }
        foreach (var (name, (music, data)) in _music)
        {
            DetachRamp(name, music.Stream);
            Raylib.UnloadMusicStream(music);
            Marshal.FreeHGlobal(data);
        }
        _sounds.Clear();
        _music.Clear();
        Raylib.CloseAudioDevice();
    }
}
