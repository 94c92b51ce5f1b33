namespace Vorgel.Art.Audio.Sequencing;

/// <summary>
/// Sustained chord notes: every tone is folded into one octave starting at <c>low</c>, which gives
/// close voicings that move by small steps from chord to chord.
/// </summary>
public static class PadVoicing
{
    public static List<NoteEvent> Build(ChordChart chart, int low = 55, float velocity = 0.6f, Func<int, bool>? playBar = null, int stepsPerBar = 16)
    {
        var notes = new List<NoteEvent>();
        foreach (var span in chart.Spans)
        {
            if (playBar is not null && !playBar(span.Step / stepsPerBar)) continue;
            foreach (int interval in span.Chord.Intervals)
            {
                int pitchClass = (span.Chord.Root + interval) % 12;
                int midi = low + ((pitchClass - low) % 12 + 12) % 12;
                notes.Add(new NoteEvent(span.Step, span.Length, midi, velocity));
            }
        }
        return notes;
    }
}
