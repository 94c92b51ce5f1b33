namespace Vorgel.Art.Audio.Sequencing;

/// <summary>
/// Lines built from chord degrees, such as bass lines and arpeggios: each bar follows a pattern like
/// "1:2 -:2 5:2 8:2" (degree or rest, colon, steps), resolved against the chord sounding at each note.
/// Degrees are those of <see cref="Chord.ToneOffset"/>; a leading "L" puts the tone an octave lower.
/// </summary>
public static class ChordPattern
{
    public static List<NoteEvent> Build(ChordChart chart, Func<int, string?> patternForBar, int low, float velocity = 0.8f, int stepsPerBar = 16)
    {
        var notes = new List<NoteEvent>();
        for (int bar = 0; bar < chart.Bars; bar++)
        {
            string? pattern = patternForBar(bar);
            if (pattern is null) continue;
            int step = bar * stepsPerBar;
            int length = 2;
            foreach (string token in pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] parts = token.Split(':');
                if (parts.Length > 1) length = int.Parse(parts[1]);
                if (parts[0] != "-")
                {
                    bool lower = parts[0].StartsWith('L');
                    int degree = int.Parse(lower ? parts[0][1..] : parts[0]);
                    var chord = chart.At(step);
                    int midi = chord.RootAbove(low) + chord.ToneOffset(degree) - (lower ? 12 : 0);
                    notes.Add(new NoteEvent(step, length, midi, velocity * MelodyNotation.Accent(step, stepsPerBar)));
                }
                step += length;
            }
            if (step != (bar + 1) * stepsPerBar)
                throw new FormatException($"Pattern for bar {bar + 1} lasts {step - bar * stepsPerBar} steps, not {stepsPerBar}.");
        }
        return notes;
    }
}
