/*
 * Builds a 16-bar tune as a Song from a harmony text, a melody text and drum strings. The parsed
 * chord chart supplies the pad, bell and bass, so a chord edit reaches those three, while the lead
 * has its notes spelled out and must be edited to match. Local tests on the zero-based bar number
 * thicken the middle section and vary the phrase ends.
 */
using Vorgel.Art.Audio.Sequencing;

namespace Vorgel.Art.Audio.Cues;

/// <summary>Title and map music: F major, friendly and bouncy, form A A' B A''.</summary>
internal static class MenuSong
{
    private const int Bars = 16;

    /// <summary>
    /// Sixteen bars, to match Bars; bars 10, 11 and 14 hold two chords.
    /// </summary>
    private const string Harmony =
        "F | Dm | Bb | C | F | Dm | Bb | C | Bb | C | Am Dm | Gm C | F | Dm | Bb C | F";

    /// <summary>
    /// Lengths in a bar add up to 16 steps, rests included: 3+1+2+2+4+2+2 in bar 1. Bars 4 to 6
    /// repeat bars 0 to 2, and bar 7 turns to a new ending.
    /// </summary>
    private const string Melody = """
        C5:2 F5:2 A5:3 G5:1 F5:2 A5:2 C6:4 | D6:3 C6:1 A5:2 F5:2 D5:4 -:2 D5:2 |
        D5:2 F5:2 Bb5:3 A5:1 G5:2 Bb5:2 D6:4 | C6:2 Bb5:2 A5:2 G5:2 E5:2 C5:2 E5:2 G5:2 |
        C5:2 F5:2 A5:3 G5:1 F5:2 A5:2 C6:4 | D6:3 C6:1 A5:2 F5:2 D5:4 -:2 D5:2 |
        D5:2 F5:2 Bb5:3 A5:1 G5:2 Bb5:2 D6:4 | C6:4 E5:2 F5:2 G5:8 |
        F5:4 D5:2 F5:2 Bb5:4 A5:2 G5:2 | G5:4 E5:2 G5:2 C6:4 Bb5:2 A5:2 |
        A5:2 C6:2 E6:4 D6:2 C6:2 A5:4 | Bb5:2 A5:2 G5:2 D5:2 E5:2 G5:2 Bb5:2 C6:2 |
        A5:2 F5:2 A5:3 G5:1 F5:2 A5:2 C6:4 | D6:3 C6:1 A5:2 F5:2 D5:4 -:2 D5:2 |
        D6:2 C6:2 Bb5:2 D6:2 C6:2 Bb5:2 A5:2 G5:2 | F5:6 A5:2 C6:2 A5:2 F5:4 |
        """;

    public static Song Build()
    {
        var chart = ChordChart.Parse(Harmony);
        var song = new Song(112, Bars) { DelayBeats = 0.75, DelayFeedback = 0.3 };
        // Bars 8 to 11 only; the opening theme returns at bar 12.
        bool IsB(int bar) => bar is >= 8 and < 12;
        bool PhraseEnd(int bar) => bar % 4 == 3;

        song.Add(new Track(SoundPalette.SoftSquareLead(), MelodyNotation.Parse(Melody))
        { Gain = 0.42f, Pan = -0.08f, DelaySend = 0.28f, ReverbSend = 0.25f, Legato = 0.85 });
        song.Add(new Track(SoundPalette.WarmPad(), PadVoicing.Build(chart, low: 53, velocity: 0.5f))
        { Gain = 0.16f, ReverbSend = 0.45f, Legato = 1 });
        // The two conditions together cover bars 8 to 15, so the bell stays on when the theme
        // returns.
        song.Add(new Track(SoundPalette.Bell(), ChordPattern.Build(chart, bar => IsB(bar) || bar >= 12 ? "8:2 10:2 12:2 10:2 8:2 10:2 12:2 15:2" : null, low: 60, velocity: 0.5f))
        { Gain = 0.12f, Pan = 0.35f, DelaySend = 0.35f, ReverbSend = 0.3f });
        // Bars 3, 7, 11 and 15 get a busier line without the rest, leading into the next phrase.
        song.Add(new Track(SoundPalette.RoundBass(), ChordPattern.Build(chart, bar => PhraseEnd(bar)
                ? "1:3 1:1 5:2 1:2 8:2 5:2 3:2 5:2"
                : "1:3 1:1 -:2 5:2 8:3 8:1 5:2 1:2", low: 34))
        { Gain = 0.5f, Legato = 0.8 });
        // Only bar 15 has the extra closing kicks.
        song.Add(new Track(SoundPalette.Kick(), DrumNotation.Build(Bars, bar => bar == Bars - 1
                ? "X... ..x. X... x.x."
                : "X... ..x. X... ....")) { Gain = 0.55f });
        song.Add(new Track(SoundPalette.Snare(), DrumNotation.Build(Bars, bar => PhraseEnd(bar)
                ? ".... X... .... X.ox"
                : ".... X... .... X...")) { Gain = 0.6f, ReverbSend = 0.2f });
        song.Add(new Track(SoundPalette.ClosedHat(), DrumNotation.Build(Bars, bar => IsB(bar)
                ? "x.o. x.o. x.o. x.oo"
                : "x.o. x.o. x.o. x.o.")) { Gain = 0.24f, Pan = 0.25f });
        song.Add(new Track(SoundPalette.OpenHat(), DrumNotation.Build(Bars, bar => IsB(bar) ? "..x. ..x. ..x. ..x." : null))
        { Gain = 0.12f, Pan = 0.3f });
        return song;
    }
}
