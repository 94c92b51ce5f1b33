using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Audio.Sequencing;

/// <summary>
/// Parses melodies written as "E5:2 G5:2 A5:4 -:4 | ..." (note or "-" rest, colon, length in steps;
/// a missing length repeats the previous one). Every "|" must fall on a bar line, which catches miscounted bars.
/// Notes on strong beats get slightly more weight, which keeps phrasing from sounding mechanical.
/// </summary>
public static class MelodyNotation
{
    public static List<NoteEvent> Parse(string text, int stepsPerBar = 16, int startStep = 0, int transpose = 0, float velocity = 0.8f)
    {
        var notes = new List<NoteEvent>();
        int step = startStep;
        int length = 4;
        int bar = 1;
        foreach (string token in Tokens(text))
        {
            if (token == "|")
            {
                if ((step - startStep) != bar * stepsPerBar)
                    throw new FormatException($"Melody bar {bar} lasts {step - startStep - (bar - 1) * stepsPerBar} steps, not {stepsPerBar}.");
                bar++;
                continue;
            }
            string[] parts = token.Split(':');
            if (parts.Length > 1) length = int.Parse(parts[1]);
            if (parts[0] != "-")
            {
                int midi = Pitch.Parse(parts[0]) + transpose;
                notes.Add(new NoteEvent(step, length, midi, velocity * Accent(step, stepsPerBar)));
            }
            step += length;
        }
        return notes;
    }

    private static string[] Tokens(string text) =>
        text.Replace("|", " | ").Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries);

    internal static float Accent(int step, int stepsPerBar)
    {
        int inBar = step % stepsPerBar;
        if (inBar == 0) return 1f;
        if (inBar % 4 == 0) return 0.9f;
        return inBar % 2 == 0 ? 0.82f : 0.76f;
    }
}
