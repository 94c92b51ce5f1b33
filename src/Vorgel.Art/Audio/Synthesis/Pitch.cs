namespace Vorgel.Art.Audio.Synthesis;

public static class Pitch
{
    /// <summary>Equal-tempered frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Frequency(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>Parses note names such as "C4", "F#5", "Bb3" into MIDI numbers (C4 = 60).</summary>
    public static int Parse(string name)
    {
        if (name.Length < 2) throw new FormatException($"Bad note name '{name}'.");
        int pitchClass = PitchClass(name[0]);
        int index = 1;
        while (index < name.Length && name[index] is '#' or 'b')
        {
            pitchClass += name[index] == '#' ? 1 : -1;
            index++;
        }
        if (!int.TryParse(name.AsSpan(index), out int octave))
            throw new FormatException($"Bad note name '{name}'.");
        return 12 * (octave + 1) + pitchClass;
    }

    /// <summary>Semitone of a note letter above C.</summary>
    public static int PitchClass(char letter) => char.ToUpperInvariant(letter) switch
    {
        'C' => 0,
        'D' => 2,
        'E' => 4,
        'F' => 5,
        'G' => 7,
        'A' => 9,
        'B' => 11,
        _ => throw new FormatException($"Bad note letter '{letter}'."),
    };
}
