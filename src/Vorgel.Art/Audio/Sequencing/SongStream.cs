using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Audio.Sequencing;

/// <summary>
/// Renders a looping <see cref="Song"/> as it plays, a block at a time, so no track is ever held whole. The
/// timeline runs on across the loop point: notes sounding at the end of a pass ring into the next one, and
/// echo and room keep their state, so every repeat is seamless. The first pass starts clean, as a piece
/// starting for the first time would. Mastering follows the curve the whole-track renderer applied to the same song.
/// Not thread-safe: one reader at a time, on any thread.
/// </summary>
public sealed class SongStream
{
    /// <summary>Rendered short notes kept for their next repeat, in floats (about 1 MB); others render again when due.</summary>
    private const long NoteCacheFloats = 250_000;

    /// <summary>
    /// From this length on a note is rendered as it plays rather than whole: a buffer this size is a large
    /// object, which stays in memory until a full collection, and a track starts about a megabyte of such notes a second.
    /// </summary>
    private const int LongNoteFloats = 85_000 / sizeof(float);

    /// <summary>Buffers of short notes dropped from the cache once silent, for the next ones to render into.</summary>
    private const long FreeNoteFloats = 64_000;

    private readonly int _loopLength;
    private readonly Voice[] _notes;
    private readonly Dictionary<NoteKey, LinkedListNode<KeptNote>> _cache = new();
    private readonly LinkedList<KeptNote> _cacheByUse = new();
    private long _cachedFloats;
    private readonly SampleBufferPool _buffers = new(FreeNoteFloats);
    private readonly List<Sounding> _sounding = new();
    private readonly SongEffects _effects;
    private readonly float _delayLevel, _reverbLevel;
    private readonly MasterCurve _master;
    private float[] _left = [], _right = [], _delay = [], _reverb = [], _part = [];
    private int _nextNote;
    private long _passStart;

    private readonly record struct NoteKey(int track, double midi, int gate, float velocity);

    /// <summary>A note sounding from <see cref="start"/>: a kept render, or a long note rendered as it is read.</summary>
    private sealed class Sounding(Voice voice, long start, int length, KeptNote? kept, NoteCursor? cursor)
    {
        public readonly Voice voice = voice;
        public readonly long start = start;
        public readonly int length = length;
        public readonly KeptNote? kept = kept;
        public readonly NoteCursor? cursor = cursor;
    }

    /// <summary>A short note's render, the first <see cref="length"/> samples of a pooled buffer; pooled again once neither cached nor sounding.</summary>
    private sealed class KeptNote(NoteKey key, float[] buffer, int length)
    {
        public readonly NoteKey key = key;
        public readonly float[] buffer = buffer;
        public readonly int length = length;
        public int sounding;
        public bool cached = true;
    }

    /// <summary>One note of the song: where it starts in the pass, and what it sends to each bus.</summary>
    private sealed record Voice(int start, NoteKey key, NoteRequest request, Instrument instrument, float left, float right, float delay, float reverb);

    /// <param name="master">How the whole-track renderer masters this song (<see cref="SongRenderer.MasterCurveOf"/>).</param>
    public SongStream(string name, Song song, int sampleRate, MasterCurve master)
    {
        Name = name;
        SampleRate = sampleRate;
        double samplesPerStep = song.SamplesPerStep(sampleRate);
        _loopLength = (int)Math.Round(song.TotalSteps * samplesPerStep);
        _notes = BuildVoices(song, samplesPerStep, sampleRate, _loopLength);
        _effects = new SongEffects(song, sampleRate);
        _delayLevel = (float)song.DelayLevel;
        _reverbLevel = (float)song.ReverbLevel;
        _master = master;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels => 2;

    /// <summary>Frames in one pass of the loop.</summary>
    public int LoopFrames => _loopLength;

    /// <summary>Frames rendered so far.</summary>
    public long Position { get; private set; }

    /// <summary>Fills <paramref name="interleaved"/> (left, right) with the next frames of the endless loop.</summary>
    public void Read(Span<float> interleaved)
    {
        int frames = interleaved.Length / 2;
        if (_left.Length < frames)
        {
            _left = new float[frames];
            _right = new float[frames];
            _delay = new float[frames];
            _reverb = new float[frames];
            _part = new float[frames];
        }
        var left = _left.AsSpan(0, frames);
        var right = _right.AsSpan(0, frames);
        var delay = _delay.AsSpan(0, frames);
        var reverb = _reverb.AsSpan(0, frames);
        left.Clear();
        right.Clear();
        delay.Clear();
        reverb.Clear();

        long blockStart = Position, blockEnd = Position + frames;
        StartNotesBefore(blockEnd);
        for (int v = _sounding.Count - 1; v >= 0; v--)
        {
            var note = _sounding[v];
            var voice = note.voice;
            long start = note.start;
            int from = (int)Math.Max(0, start - blockStart);
            int offset = (int)(blockStart + from - start);
            int count = Math.Min(frames - from, note.length - offset);
            ReadOnlySpan<float> samples;
            if (note.cursor != null)
            {
                var part = _part.AsSpan(0, Math.Max(0, count));
                note.cursor.Read(part);
                samples = part;
            }
            else samples = note.kept!.buffer.AsSpan(offset, Math.Max(0, count));
            for (int i = 0; i < count; i++)
            {
                float s = samples[i];
                left[from + i] += s * voice.left;
                right[from + i] += s * voice.right;
                delay[from + i] += s * voice.delay;
                reverb[from + i] += s * voice.reverb;
            }
            if (start + note.length <= blockEnd)
            {
                _sounding.RemoveAt(v);
                if (note.kept is { } kept && --kept.sounding == 0 && !kept.cached) _buffers.Return(kept.buffer);
            }
        }

        for (int i = 0; i < frames; i++)
        {
            float wetLeft = _effects.echoLeft.Process(delay[i]);
            float wetRight = _effects.echoRight.Process(delay[i]);
            float room = reverb[i] + 0.3f * (wetLeft + wetRight);
            float roomLeft = _effects.roomLeft.Process(room);
            float roomRight = _effects.roomRight.Process(room);
            interleaved[2 * i] = _master.Apply(left[i] + wetLeft * _delayLevel + roomLeft * _reverbLevel);
            interleaved[2 * i + 1] = _master.Apply(right[i] + wetRight * _delayLevel + roomRight * _reverbLevel);
        }
        Position = blockEnd;
    }

    /// <summary>Sets going every note whose start falls before <paramref name="end"/>, pass after pass.</summary>
    private void StartNotesBefore(long end)
    {
        while (_notes.Length > 0)
        {
            if (_nextNote == _notes.Length)
            {
                _nextNote = 0;
                _passStart += _loopLength;
            }
            var voice = _notes[_nextNote];
            long start = _passStart + voice.start;
            if (start >= end) return;
            _sounding.Add(Sound(voice, start));
            _nextNote++;
        }
    }

    private Sounding Sound(Voice voice, long start)
    {
        int length = voice.instrument.Length(voice.request);
        if (length >= LongNoteFloats && voice.instrument.Start(voice.request) is { } cursor) return new Sounding(voice, start, length, null, cursor);
        var kept = Kept(voice, length);
        kept.sounding++;
        return new Sounding(voice, start, length, kept, null);
    }

    private KeptNote Kept(Voice voice, int length)
    {
        if (_cache.TryGetValue(voice.key, out var node))
        {
            _cacheByUse.Remove(node);
            _cacheByUse.AddLast(node);
            return node.Value;
        }
        var note = new KeptNote(voice.key, _buffers.Rent(length), length);
        voice.instrument.Render(voice.request, note.buffer.AsSpan(0, length));
        _cache[voice.key] = _cacheByUse.AddLast(note);
        _cachedFloats += length;
        while (_cachedFloats > NoteCacheFloats && _cacheByUse.First is { } oldest && oldest != _cacheByUse.Last)
        {
            _cacheByUse.RemoveFirst();
            _cache.Remove(oldest.Value.key);
            _cachedFloats -= oldest.Value.length;
            oldest.Value.cached = false;
            if (oldest.Value.sounding == 0) _buffers.Return(oldest.Value.buffer);
        }
        return note;
    }

    /// <summary>Every note of every track in start order, with the seed the whole-track renderer gives it.</summary>
    private static Voice[] BuildVoices(Song song, double samplesPerStep, int sampleRate, int loopLength)
    {
        var voices = new List<Voice>();
        for (int t = 0; t < song.Tracks.Count; t++)
        {
            var track = song.Tracks[t];
            uint seed = NoteSeeds.OfTrack(t);
            var seeds = new Dictionary<(double, int, float), uint>();
            double angle = (Math.Clamp(track.Pan, -1, 1) + 1) * Math.PI / 4;
            float left = (float)Math.Cos(angle) * track.Gain, right = (float)Math.Sin(angle) * track.Gain;
            foreach (var note in track.Notes)
            {
                int start = (int)Math.Round(note.Step * samplesPerStep);
                if (start >= loopLength) throw new ArgumentException($"A note at step {note.Step} starts after the end of the loop.");
                int gate = (int)Math.Round(note.Length * samplesPerStep * track.Legato);
                var shape = (note.Midi, gate, note.Velocity);
                if (!seeds.TryGetValue(shape, out uint noteSeed))
                {
                    noteSeed = NoteSeeds.OfShape(seed, seeds.Count);
                    seeds[shape] = noteSeed;
                }
                var request = new NoteRequest(Pitch.Frequency(note.Midi), gate, note.Velocity, sampleRate, noteSeed);
                voices.Add(new Voice(start, new NoteKey(t, note.Midi, gate, note.Velocity), request, track.Instrument,
                    left, right, track.DelaySend * track.Gain, track.ReverbSend * track.Gain));
            }
        }
        return voices.OrderBy(v => v.start).ToArray();
    }
}
