using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Audio.Sequencing;

/// <summary>
/// Renders a song that plays once (a jingle) a block at a time. With no tails to wrap round, a block's echo
/// and room follow from the blocks before it, so only the two output channels are held whole; each track's
/// notes, the echo and the room buses are a block long. The samples are the ones the whole-buffer mix gives:
/// every sample is summed from the same terms in the same order.
/// </summary>
internal static class OneShotRenderer
{
    private const int BlockFrames = 4096;

    /// <summary>A note of a track: whole when it repeats and its instrument cannot be read piece by piece, else a cursor.</summary>
    private sealed class Note(int start, int length, NoteCursor? cursor, float[]? samples)
    {
        public readonly int start = start;
        public readonly int length = length;
        public readonly NoteCursor? cursor = cursor;
        public readonly float[]? samples = samples;
    }

    /// <summary>The mix before mastering: left and right, <paramref name="length"/> frames each, echo, room and tail fade applied.</summary>
    public static (float[] left, float[] right) Mix(Song song, int sampleRate, int length)
    {
        double samplesPerStep = song.SamplesPerStep(sampleRate);
        var left = new float[length];
        var right = new float[length];
        var notes = new Note[song.Tracks.Count][];
        for (int t = 0; t < notes.Length; t++) notes[t] = NotesOf(song.Tracks[t], samplesPerStep, sampleRate, length, NoteSeeds.OfTrack(t));

        var effects = new SongEffects(song, sampleRate);

        var dry = new float[BlockFrames];
        var delayBus = new float[BlockFrames];
        var reverbBus = new float[BlockFrames];
        var part = new float[BlockFrames];
        for (int at = 0; at < length; at += BlockFrames)
        {
            int frames = Math.Min(BlockFrames, length - at);
            Array.Clear(delayBus);
            Array.Clear(reverbBus);
            for (int t = 0; t < notes.Length; t++)
            {
                var track = song.Tracks[t];
                Array.Clear(dry);
                foreach (var note in notes[t]) AddNote(note, dry, at, frames, part);
                double angle = (Math.Clamp(track.Pan, -1, 1) + 1) * Math.PI / 4;
                Add(left, at, dry, frames, (float)Math.Cos(angle) * track.Gain);
                Add(right, at, dry, frames, (float)Math.Sin(angle) * track.Gain);
                if (track.DelaySend > 0) Add(delayBus, 0, dry, frames, track.DelaySend * track.Gain);
                if (track.ReverbSend > 0) Add(reverbBus, 0, dry, frames, track.ReverbSend * track.Gain);
            }
            for (int i = 0; i < frames; i++)
            {
                float wetLeft = effects.echoLeft.Process(delayBus[i]);
                float wetRight = effects.echoRight.Process(delayBus[i]);
                // Echoes also go into the room so they sit in the same space as the dry parts.
                float room = reverbBus[i] + 0.3f * (wetLeft + wetRight);
                float roomOutLeft = effects.roomLeft.Process(room);
                float roomOutRight = effects.roomRight.Process(room);
                left[at + i] += (float)(wetLeft * song.DelayLevel + roomOutLeft * song.ReverbLevel);
                right[at + i] += (float)(wetRight * song.DelayLevel + roomOutRight * song.ReverbLevel);
            }
        }
        FadeTail(left, right, sampleRate);
        return (left, right);
    }

    /// <summary>
    /// A track's notes that start before the end, each with the seed the whole-track renderer gives it. Notes
    /// of an instrument that reads piece by piece get a cursor each, repeats too: a jingle repeats few.
    /// </summary>
    private static Note[] NotesOf(Track track, double samplesPerStep, int sampleRate, int length, uint seed)
    {
        var notes = new List<Note>();
        var seeds = new Dictionary<(double Midi, int Gate, float Velocity), uint>();
        var whole = new Dictionary<(double Midi, int Gate, float Velocity), float[]>();
        foreach (var note in track.Notes)
        {
            int start = (int)Math.Round(note.Step * samplesPerStep);
            if (start >= length) continue;
            int gate = (int)Math.Round(note.Length * samplesPerStep * track.Legato);
            var key = (note.Midi, gate, note.Velocity);
            if (!seeds.TryGetValue(key, out uint noteSeed))
            {
                noteSeed = NoteSeeds.OfShape(seed, seeds.Count);
                seeds[key] = noteSeed;
            }
            var request = new NoteRequest(Pitch.Frequency(note.Midi), gate, note.Velocity, sampleRate, noteSeed);
            if (track.Instrument.Start(request) is { } cursor)
            {
                notes.Add(new Note(start, track.Instrument.Length(request), cursor, null));
                continue;
            }
            if (!whole.TryGetValue(key, out var samples)) whole[key] = samples = track.Instrument.Render(request);
            notes.Add(new Note(start, samples.Length, null, samples));
        }
        return [.. notes];
    }

    /// <summary>Adds what of <paramref name="note"/> falls in the block at <paramref name="at"/> into <paramref name="dry"/>.</summary>
    private static void AddNote(Note note, float[] dry, int at, int frames, float[] part)
    {
        int from = Math.Max(note.start, at), to = Math.Min(note.start + note.length, at + frames);
        if (from >= to) return;
        int count = to - from;
        ReadOnlySpan<float> samples;
        if (note.cursor != null)
        {
            note.cursor.Read(part.AsSpan(0, count));
            samples = part.AsSpan(0, count);
        }
        else samples = note.samples.AsSpan(from - note.start, count);
        for (int i = 0; i < count; i++) dry[from - at + i] += samples[i];
    }

    private static void Add(float[] target, int offset, float[] block, int frames, float gain)
    {
        for (int i = 0; i < frames; i++) target[offset + i] += block[i] * gain;
    }

    private static void FadeTail(float[] left, float[] right, int sampleRate)
    {
        int fade = Math.Min(left.Length, sampleRate / 4);
        for (int i = 0; i < fade; i++)
        {
            float g = (float)i / fade;
            left[^(i + 1)] *= g * g;
            right[^(i + 1)] *= g * g;
        }
    }
}
