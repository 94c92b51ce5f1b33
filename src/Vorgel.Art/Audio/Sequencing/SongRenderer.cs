using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Audio.Sequencing;

/// <summary>Renders a <see cref="Song"/> to PCM, either as a seamless loop or as a one-shot with its tail.</summary>
public static class SongRenderer
{
    /// <summary>Longest echo or room tail worth carrying across a loop's seam.</summary>
    private const double EffectTailSeconds = 8;

    /// <param name="loop">Wrap note and echo tails from the end round to the start, for a seamless repeat.</param>
    /// <param name="channels">1 for a mono downmix, 2 for stereo.</param>
    /// <param name="peak">Final peak level; louder transients are bent into a soft knee first.</param>
    /// <param name="tailSeconds">Extra length of a one-shot for its last notes to ring out.</param>
    /// <param name="loudness">When given, the clip is set to this integrated loudness (LUFS) and <paramref name="peak"/> is only its ceiling.</param>
    public static Clip Render(string name, Song song, int sampleRate, bool loop, int channels, float peak, double tailSeconds = 0.6, double? loudness = null) =>
        Render(name, song, sampleRate, loop, channels, peak, tailSeconds, loudness, steps: null);

    private static Clip Render(string name, Song song, int sampleRate, bool loop, int channels, float peak, double tailSeconds = 0.6, double? loudness = null, MasterCurve.Builder? steps = null)
    {
        double samplesPerStep = song.SamplesPerStep(sampleRate);
        int length = (int)Math.Round(song.TotalSteps * samplesPerStep) + (loop ? 0 : (int)(tailSeconds * sampleRate));
        if (!loop)
        {
            var (mixLeft, mixRight) = OneShotRenderer.Mix(song, sampleRate, length);
            return Master(name, sampleRate, loop, channels, peak, loudness, mixLeft, mixRight, mono: mixLeft, steps);
        }
        var left = new float[length];
        var right = new float[length];
        var delayBus = new float[length];
        var reverbBus = new float[length];
        // One scratch buffer serves every track in turn, then the effects: a song's buffers are megabytes each.
        var dry = new float[length];

        for (int t = 0; t < song.Tracks.Count; t++)
        {
            var track = song.Tracks[t];
            RenderLoopTrack(track, samplesPerStep, sampleRate, dry, NoteSeeds.OfTrack(t));
            double angle = (Math.Clamp(track.Pan, -1, 1) + 1) * Math.PI / 4;
            LoopMixing.Add(left, dry, 0, (float)Math.Cos(angle) * track.Gain, false);
            LoopMixing.Add(right, dry, 0, (float)Math.Sin(angle) * track.Gain, false);
            if (track.DelaySend > 0) LoopMixing.Add(delayBus, dry, 0, track.DelaySend * track.Gain, false);
            if (track.ReverbSend > 0) LoopMixing.Add(reverbBus, dry, 0, track.ReverbSend * track.Gain, false);
        }

        AddEffects(song, sampleRate, left, right, delayBus, reverbBus, dry);
        return Master(name, sampleRate, loop, channels, peak, loudness, left, right, mono: dry, steps);
    }

    /// <summary>A track of a loop into <paramref name="dry"/>, note tails wrapped round to the start.</summary>
    private static void RenderLoopTrack(Track track, double samplesPerStep, int sampleRate, float[] dry, uint seed)
    {
        Array.Clear(dry);
        int length = dry.Length;
        // Repeated notes (drum hits above all) are rendered once and kept for the track; a note heard once goes
        // straight into the mix, piece by piece. A seed fixed per note keeps it deterministic.
        var heard = new Dictionary<(double Midi, int Gate, float Velocity), int>();
        foreach (var note in track.Notes)
        {
            var key = (note.Midi, (int)Math.Round(note.Length * samplesPerStep * track.Legato), note.Velocity);
            heard[key] = heard.GetValueOrDefault(key) + 1;
        }
        // Null for a note heard once; the count of entries seeds the next note.
        var rendered = new Dictionary<(double Midi, int Gate, float Velocity), float[]?>();
        foreach (var note in track.Notes)
        {
            int start = (int)Math.Round(note.Step * samplesPerStep);
            if (start >= length) throw new ArgumentException($"A note at step {note.Step} starts after the end of the loop.");
            int gate = (int)Math.Round(note.Length * samplesPerStep * track.Legato);
            var key = (note.Midi, gate, note.Velocity);
            if (!rendered.TryGetValue(key, out var samples))
            {
                uint noteSeed = NoteSeeds.OfShape(seed, rendered.Count);
                var request = new NoteRequest(Pitch.Frequency(note.Midi), gate, note.Velocity, sampleRate, noteSeed);
                if (heard[key] == 1 && track.Instrument.Start(request) is { } cursor)
                {
                    rendered[key] = null;
                    LoopMixing.Add(dry, cursor, track.Instrument.Length(request), start, 1, wrap: true);
                    continue;
                }
                samples = track.Instrument.Render(request);
                rendered[key] = samples;
            }
            LoopMixing.Add(dry, samples!, start, 1, wrap: true);
        }
    }

    /// <summary>Adds echo and room to a loop; <paramref name="delayBus"/>, <paramref name="reverbBus"/> and <paramref name="scratch"/> are overwritten.</summary>
    private static void AddEffects(Song song, int sampleRate, float[] left, float[] right, float[] delayBus, float[] reverbBus, float[] scratch)
    {
        var effects = new SongEffects(song, sampleRate);

        int warmUp = (int)(EffectTailSeconds * sampleRate);
        var wetLeft = LoopMixing.Process(delayBus, effects.echoLeft.Process, loop: true, warmUp);
        var wetRight = delayBus;
        LoopMixing.Process(delayBus, effects.echoRight.Process, loop: true, warmUp, wetRight);
        // Echoes also go into the room so they sit in the same space as the dry parts.
        for (int i = 0; i < reverbBus.Length; i++) reverbBus[i] += 0.3f * (wetLeft[i] + wetRight[i]);
        var roomOutLeft = scratch;
        LoopMixing.Process(reverbBus, effects.roomLeft.Process, loop: true, warmUp, roomOutLeft);
        var roomOutRight = reverbBus;
        LoopMixing.Process(reverbBus, effects.roomRight.Process, loop: true, warmUp, roomOutRight);

        for (int i = 0; i < left.Length; i++)
        {
            left[i] += (float)(wetLeft[i] * song.DelayLevel + roomOutLeft[i] * song.ReverbLevel);
            right[i] += (float)(wetRight[i] * song.DelayLevel + roomOutRight[i] * song.ReverbLevel);
        }
    }

    /// <summary>
    /// Renders a looping song whole and returns how its mix was mastered, so <see cref="SongStream"/> can
    /// master block by block to the same level. The render is thrown away.
    /// </summary>
    public static MasterCurve MasterCurveOf(Song song, int sampleRate, float peak, double loudness)
    {
        var steps = new MasterCurve.Builder();
        Render("", song, sampleRate, loop: true, channels: 2, peak, loudness: loudness, steps: steps);
        return steps.Build();
    }

    /// <param name="mono">A buffer of the mix's length a mono clip is written into: one no longer needed, or <paramref name="left"/> itself.</param>
    private static Clip Master(string name, int sampleRate, bool loop, int channels, float peak, double? loudness, float[] left, float[] right, float[] mono, MasterCurve.Builder? steps)
    {
        float[] samples;
        if (channels == 1)
        {
            samples = mono;
            for (int i = 0; i < left.Length; i++) samples[i] = 0.5f * (left[i] + right[i]);
        }
        else
        {
            samples = new float[left.Length * 2];
            for (int i = 0; i < left.Length; i++)
            {
                samples[2 * i] = left[i];
                samples[2 * i + 1] = right[i];
            }
        }
        // Bring the loudest transients into a soft knee, then set the final level.
        float mixPeak = SoftLimiter.Peak(samples);
        SoftLimiter.Normalize(samples, 1.15f);
        SoftLimiter.Limit(samples, 0.7f);
        steps?.Scale(mixPeak > 0 ? 1.15f / mixPeak : 1f);
        steps?.Bend(0.7f);
        if (loudness is { } target) LevelMatching.ToLoudness(samples, channels, sampleRate, target, peak, steps);
        else SoftLimiter.Normalize(samples, peak);
        return new Clip(name, sampleRate, channels, samples, loop);
    }
}
