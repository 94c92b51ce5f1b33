/*
 * Builds the arrangement of a 24-bar stage track as a Song. The harmony text becomes a chord chart
 * that drives bell, pad and bass, the melody text feeds the lead, and the drums come from strings
 * chosen bar by bar. Bars count from 0, and small local tests on the bar number pick the patterns.
 * The texts, the tests and the bar count must therefore agree on the form.
 */
using Vorgel.Art.Audio.Sequencing;

namespace Vorgel.Art.Audio.Cues;

/// <summary>Third stage track: D major, brisk and bright, form A B A' with a bell counter-line later on.</summary>
internal static class GoldRushSong
{
    /// <summary>
    /// Has to match the bars written in both texts below, since it sets the length of the song and
    /// the drum tracks.
    /// </summary>
    private const int Bars = 24;

    /// <summary>
    /// One entry per bar; in bar 22 G and A share the bar.
    /// </summary>
    private const string Harmony =
        "D | A | Bm | G | D | A | G | A | G | A | F#m | Bm | G | A | Em | A | D | A | Bm | G | D | A | G A | D";

    /// <summary>
    /// Six bars, because the two uses differ in their last two. The closing bar line is needed: the
    /// next literal is joined on without a line break.
    /// </summary>
    private const string SectionA = """
        F#5:2 A5:2 D6:2 A5:2 F#5:2 A5:1 B5:1 A5:2 F#5:2 | E5:2 A5:2 C#6:2 A5:2 E5:2 A5:1 B5:1 C#6:4 |
        D6:3 C#6:1 B5:2 F#5:2 D6:3 C#6:1 B5:2 F#5:2 | G5:2 B5:2 D6:2 E6:2 D6:4 B5:4 |
        F#5:2 A5:2 D6:2 A5:2 F#5:2 A5:1 B5:1 A5:2 F#5:2 | E5:2 A5:2 C#6:2 A5:2 E5:2 A5:1 B5:1 C#6:4 |
        """;

    /// <summary>
    /// 6 + 10 + 6 + 2 bars make 24. Lengths in a bar add up to 16 steps, as in 2+2+4+2+2+2+2.
    /// </summary>
    private const string Melody = SectionA + """
        B5:2 D6:2 G6:4 F#6:2 E6:2 D6:2 B5:2 | C#6:4 E6:4 A5:8 |
        B5:6 A5:2 G5:4 D5:4 | C#6:6 B5:2 A5:4 E5:4 |
        F#5:2 A5:2 C#6:2 F#6:2 E6:4 C#6:4 | D6:6 C#6:2 B5:8 |
        D6:2 B5:2 G5:2 B5:2 D6:2 E6:2 D6:2 B5:2 | C#6:2 A5:2 E5:2 A5:2 C#6:2 D6:2 E6:4 |
        G6:4 F#6:2 E6:2 B5:4 G5:4 | A5:2 B5:2 C#6:2 E6:2 A6:4 G6:4 |
        """ + SectionA + """
        B5:2 D6:2 G6:4 E6:2 C#6:2 A5:4 | D6:6 A5:2 F#5:2 E5:2 D5:4 |
        """;

    public static Song Build()
    {
        var chart = ChordChart.Parse(Harmony);
        var song = new Song(136, Bars) { DelayBeats = 0.75, DelayFeedback = 0.3, ReverbRoom = 0.5 };
        bool IsB(int bar) => bar is >= 8 and < 16;
        bool PhraseEnd(int bar) => bar % 4 == 3;

        song.Add(new Track(SoundPalette.SawLead(), MelodyNotation.Parse(Melody))
        { Gain = 0.5f, Pan = -0.1f, DelaySend = 0.25f, ReverbSend = 0.25f, Legato = 0.8 });
        // Null keeps the bell out until bar 8; it then plays through both B and the returning A.
        song.Add(new Track(SoundPalette.Bell(), ChordPattern.Build(chart, bar => bar >= 8
                ? "10:3 12:3 15:2 12:3 10:3 8:2"
                : null, low: 62, velocity: 0.5f))
        { Gain = 0.12f, Pan = 0.4f, DelaySend = 0.3f, ReverbSend = 0.3f });
        song.Add(new Track(SoundPalette.WarmPad(), PadVoicing.Build(chart, low: 54, velocity: 0.45f))
        { Gain = 0.13f, ReverbSend = 0.4f, Legato = 1 });
        song.Add(new Track(SoundPalette.RoundBass(), ChordPattern.Build(chart, bar => IsB(bar)
                ? "1:2 -:2 1:2 5:2 -:2 5:2 8:2 5:2"
                : "1:2 5:2 8:2 5:2 1:2 5:2 3:2 5:2", low: 33))
        { Gain = 0.48f, Legato = 0.75 });
        song.Add(new Track(SoundPalette.Kick(), DrumNotation.Build(Bars, bar => PhraseEnd(bar)
                ? "X... ..x. x... x.x."
                : "X... ..x. X... ....")) { Gain = 0.55f });
        // The fill falls on bars 7, 15 and 23, the last bar of each eight.
        song.Add(new Track(SoundPalette.Snare(), DrumNotation.Build(Bars, bar => bar % 8 == 7
                ? ".... X... ..o. XxXx"
                : ".... X..o .... X...")) { Gain = 0.6f, ReverbSend = 0.2f });
        song.Add(new Track(SoundPalette.ClosedHat(), DrumNotation.Build(Bars, bar => IsB(bar)
                ? "xoxo xoxo xoxo xoxo"
                : "x.x. x.x. x.x. x.xo")) { Gain = 0.18f, Pan = 0.25f });
        song.Add(new Track(SoundPalette.OpenHat(), DrumNotation.Build(Bars, bar => bar % 4 == 0 ? "X... .... .... ...." : null))
        { Gain = 0.14f, Pan = -0.2f });
        return song;
    }
}
