/*
 * Checks the text notations for pitches, chords, melodies, chord charts, bass patterns, pads and
 * drums by parsing short strings and comparing the resulting steps, lengths and MIDI numbers.
 * Positions count in steps, 16 to a bar. Bars in melodies, charts, bass patterns and drum lines
 * must come out exactly full, or parsing throws FormatException.
 */
using Vorgel.Art.Audio.Sequencing;
using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Tests.Audio;

public class NotationTests
{
    /// <summary>
    /// The octave number belongs to the letter, so B#3 is B3 (59) plus one: 60, the same key as C4.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("B#3", 60)]
    public void Note_names_map_to_midi_numbers(string name, int midi)
    {
        Assert.Equal(midi, Pitch.Parse(name));
    }

    /// <summary>
    /// Degrees above 7 add octaves: 10 on C is the third, 4 + 12 = 16. A plain C still answers
    /// degree 7 with a minor seventh, 10.
    /// </summary>
    [Theory]
    [InlineData("Am", 3, 3)]
    [InlineData("Am", 5, 7)]
    [InlineData("G7", 7, 10)]
    [InlineData("Fmaj7", 7, 11)]
    [InlineData("C", 7, 10)]
    [InlineData("C", 10, 16)]
    [InlineData("Dm", 15, 24)]
    [InlineData("Bsus4", 3, 5)]
    public void Chord_degrees_resolve_to_semitones_above_the_root(string symbol, int degree, int semitones)
    {
        Assert.Equal(semitones, Chord.Parse(symbol).ToneOffset(degree));
    }

    [Fact]
    public void Melodies_are_placed_on_the_step_grid_with_rests_and_repeated_lengths()
    {
        // E5 gives no length and repeats the 2 before it, ending at 36; the rest of 4 then puts G5
        // at 40.
        var notes = MelodyNotation.Parse("C5:2 E5 -:4 G5:8 | A5:16", startStep: 32);

        Assert.Equal([32, 34, 40, 48], notes.Select(n => n.Step));
        Assert.Equal([2, 2, 8, 16], notes.Select(n => n.Length));
        Assert.Equal([72, 76, 79, 81], notes.Select(n => (int)n.Midi));
        Assert.True(notes[0].Velocity > notes[1].Velocity, "downbeat is accented");
    }

    /// <summary>
    /// The bar lines fall after 12 and 20 steps.
    /// </summary>
    [Theory]
    [InlineData("C5:4 E5:4 G5:4 | C6:16")]
    [InlineData("C5:4 E5:4 G5:4 C6:8 |")]
    public void A_bar_line_off_the_bar_is_rejected(string melody)
    {
        Assert.Throws<FormatException>(() => MelodyNotation.Parse(melody));
    }

    [Fact]
    public void Chord_charts_split_bars_and_bass_patterns_follow_the_chord_of_each_note()
    {
        // Am and F give no lengths and halve their bar, so F starts at 24.
        var chart = ChordChart.Parse("C | Am F | G:12 D:4");
        Assert.Equal("G", Name(chart.At(32)));
        Assert.Equal("D", Name(chart.At(44)));
        Assert.Equal("F", Name(chart.At(24)));

        var bass = ChordPattern.Build(chart, _ => "1:8 5:4 L5:4", low: 36);
        // Bar 2: Am root then F's fifth and the fifth an octave down.
        Assert.Equal([45, 48, 36], bass.Skip(3).Take(3).Select(n => (int)n.Midi));
        Assert.Throws<FormatException>(() => ChordChart.Parse("C:8 G:4"));
        Assert.Throws<FormatException>(() => ChordPattern.Build(chart, _ => "1:8 5:4", low: 36));
    }

    [Fact]
    public void Pads_fold_chord_tones_into_one_octave()
    {
        // The G of the C chord, 67, folds down to 55.
        var pad = PadVoicing.Build(ChordChart.Parse("C | G7"), low: 55);
        Assert.All(pad, n => Assert.InRange(n.Midi, 55, 66));
        Assert.Equal([60, 64, 55], pad.Take(3).Select(n => (int)n.Midi));
        Assert.Equal(7, pad.Count);
    }

    [Fact]
    public void Drum_patterns_read_accents_ghosts_and_rests()
    {
        // Spaces take no step, and a null bar adds no hits.
        var hits = DrumNotation.Build(2, bar => bar == 0 ? "X... x... o... ...." : null);
        Assert.Equal([0, 4, 8], hits.Select(h => h.Step));
        Assert.True(hits[0].Velocity > hits[1].Velocity && hits[1].Velocity > hits[2].Velocity);
        Assert.Throws<FormatException>(() => DrumNotation.Build(1, _ => "x..."));
    }

    private static string Name(Chord chord) => chord.Root switch { 7 => "G", 2 => "D", 5 => "F", _ => chord.Root.ToString() };
}
