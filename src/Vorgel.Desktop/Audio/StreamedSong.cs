using Raylib_cs;
using Vorgel.Art.Audio.Sequencing;

namespace Vorgel.Desktop.Audio;

/// <summary>
/// One playing music track: the song renderer fills a ring of about a second on the worker thread, a block
/// at a time a little ahead of playback, and the main thread hands the ring's frames to a Raylib audio
/// stream as its buffers empty. Nothing of the track is held beyond the ring.
/// </summary>
internal sealed unsafe class StreamedSong : IDisposable
{
    /// <summary>Frames of one Raylib stream buffer; the stream plays one while the other is refilled.</summary>
    public const int BufferFrames = 4096;
    private const int BlockFrames = 2048;
    private const int RingFrames = 11 * BufferFrames;

    private readonly SongStream _song;
    private readonly float[] _ring = new float[RingFrames * 2];
    private readonly object _renderLock = new();
    private readonly bool _loop;
    private AudioStream _stream;
    private readonly GainRamp _ramp;
    private readonly int _rampSlot;
    private long _rendered;
    private long _fed;
    private bool _closed;

    public StreamedSong(SongStream song, bool loop, float volume)
    {
        _song = song;
        _loop = loop;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream((uint)song.SampleRate, 32, (uint)song.Channels);
        Raylib.SetAudioStreamVolume(_stream, volume);
        // A track starts mid-sound and may stop while sounding: its gain rises from silence and fades out.
        _ramp = new GainRamp(song.SampleRate);
        _rampSlot = RampSlots.Take(_ramp);
        if (_rampSlot >= 0) Raylib.AttachAudioStreamProcessor(_stream, RampSlots.Callback(_rampSlot));
        _ramp.RiseFromSilence();
        // The first buffer is rendered here, so the track sounds at once rather than after the worker's turn.
        FillAhead(BufferFrames);
        Feed();
        Raylib.PlayAudioStream(_stream);
    }

    public string Name => _song.Name;

    /// <summary>False once a track that does not loop has played its one pass, or after <see cref="Dispose"/>.</summary>
    public bool IsPlaying => !_closed && (_loop || Volatile.Read(ref _fed) < _song.LoopFrames);

    /// <summary>Starts the fade to silence that comes before a stop; <see cref="IsSilent"/> tells when it is there.</summary>
    public void FadeOut() => _ramp.FadeOut();

    /// <summary>True once a fade-out has reached silence (or the track has no ramp slot and stops at once).</summary>
    public bool IsSilent => _rampSlot < 0 || _ramp.IsSilent;

    public void SetVolume(float volume)
    {
        if (!_closed) Raylib.SetAudioStreamVolume(_stream, volume);
    }

    /// <summary>Worker thread: renders blocks until the ring is full, or <paramref name="limit"/> frames are ready.</summary>
    public void FillAhead(int limit = RingFrames)
    {
        lock (_renderLock)
        {
            if (_closed) return;
            long fed = Volatile.Read(ref _fed);
            while (_rendered + BlockFrames - fed <= Math.Min(RingFrames, limit))
            {
                int at = (int)(_rendered % RingFrames);
                _song.Read(_ring.AsSpan(at * 2, BlockFrames * 2));
                Volatile.Write(ref _rendered, _rendered + BlockFrames);
            }
        }
    }

    /// <summary>Main thread: refills every stream buffer that played out, from what the worker has rendered.</summary>
    public void Feed()
    {
        if (_closed) return;
        while (Raylib.IsAudioStreamProcessed(_stream) && Volatile.Read(ref _rendered) - _fed >= BufferFrames && IsPlaying)
        {
            int at = (int)(_fed % RingFrames);
            fixed (float* frames = &_ring[at * 2]) Raylib.UpdateAudioStream(_stream, frames, BufferFrames);
            Volatile.Write(ref _fed, _fed + BufferFrames);
        }
    }

    public void Dispose()
    {
        lock (_renderLock)
        {
            if (_closed) return;
            _closed = true;
            Raylib.StopAudioStream(_stream);
            if (_rampSlot >= 0) Raylib.DetachAudioStreamProcessor(_stream, RampSlots.Callback(_rampSlot));
            Raylib.UnloadAudioStream(_stream);
            RampSlots.Free(_rampSlot);
        }
    }
}
