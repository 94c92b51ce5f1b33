using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Audio.Sequencing;

/// <summary>A chord as a root pitch class and semitone intervals, parsed from symbols like "Am", "G7", "Fmaj7".</summary>
public sealed record Chord(int Root, IReadOnlyList<int> Intervals)
{
    private static readonly (string Suffix, int[] Intervals)[] Qualities =
    [
        ("maj7", [0, 4, 7, 11]),
        ("m7", [0, 3, 7, 10]),
        ("sus4", [0, 5, 7]),
        ("sus2", [0, 2, 7]),
        ("dim", [0, 3, 6]),
        ("add9", [0, 4, 7, 14]),
        ("7", [0, 4, 7, 10]),
        ("m", [0, 3, 7]),
        ("", [0, 4, 7]),
    ];

    public static Chord Parse(string symbol)
    {
        int root = Pitch.PitchClass(symbol[0]);
        int index = 1;
        if (index < symbol.Length && symbol[index] is '#' or 'b')
        {
            root += symbol[index] == '#' ? 1 : -1;
            index++;
        }
        string suffix = symbol[index..];
        foreach (var (name, intervals) in Qualities)
        {
            if (suffix == name) return new Chord((root + 12) % 12, intervals);
        }
        throw new FormatException($"Unknown chord '{symbol}'.");
    }

    /// <summary>
    /// Semitones above the root for a chord degree: 1, 3, 5, 7 (the seventh, or a minor seventh if the
    /// chord has none), and 8, 10, 12 and so on for the same tones octaves up.
    /// </summary>
    public int ToneOffset(int degree)
    {
        int octave = 0;
        while (degree > 7)
        {
            degree -= 7;
            octave += 12;
        }
        int semitones = degree switch
        {
            1 => 0,
            3 => Intervals[1],
            5 => Intervals[2],
            7 => Intervals.Count > 3 && Intervals[3] < 12 ? Intervals[3] : 10,
            _ => throw new FormatException($"Unsupported chord degree {degree}."),
        };
        return semitones + octave;
    }

    /// <summary>The MIDI note of this chord's root in the octave starting at <paramref name="low"/>.</summary>
    public int RootAbove(int low) => low + ((Root - low) % 12 + 12) % 12;
}
