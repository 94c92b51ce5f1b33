namespace Vorgel.Art.Audio.Sequencing;

/// <summary>
/// Drum hits from one string per bar, one character per step: 'X' accent, 'x' normal, 'o' ghost, '.' rest.
/// Spaces are ignored, so "x... x... x... x..." reads by beats.
/// </summary>
public static class DrumNotation
{
    public static List<NoteEvent> Build(int bars, Func<int, string?> patternForBar, float velocity = 1f, int stepsPerBar = 16)
    {
        var notes = new List<NoteEvent>();
        for (int bar = 0; bar < bars; bar++)
        {
            string? pattern = patternForBar(bar);
            if (pattern is null) continue;
            string steps = pattern.Replace(" ", "");
            if (steps.Length != stepsPerBar)
                throw new FormatException($"Drum bar {bar + 1} has {steps.Length} steps, not {stepsPerBar}.");
            for (int i = 0; i < steps.Length; i++)
            {
                float level = steps[i] switch
                {
                    'X' => 1f,
                    'x' => 0.78f,
                    'o' => 0.45f,
                    '.' => 0f,
                    _ => throw new FormatException($"Bad drum step '{steps[i]}'."),
                };
                if (level > 0) notes.Add(new NoteEvent(bar * stepsPerBar + i, 1, 60, level * velocity));
            }
        }
        return notes;
    }
}
