/*
 * Builds a 24-bar song in three sections of eight bars: A is bars 0 to 7, B is 8 to 15 and A' is
 * 16 to 23. Build parses one chord chart for the pad and bass, and parses Melody twice for two
 * layered leads. The local IsB test gives the middle section its own sound by switching the pad,
 * bass figure and open hat.
 */
using Vorgel.Art.Audio.Sequencing;

namespace Vorgel.Art.Audio.Cues;

/// <summary>Battle stage track: C minor, fast and urgent, form A B A'.</summary>
internal static class BattleStageSong
{
    private const int Bars = 24;

    private const string Harmony =
        "Cm | Cm | Ab | Bb | Cm | Cm | Ab | G | Fm | Gm | Ab | Bb | Fm | G | Ab | G | Cm | Cm | Ab | Bb | Fm | G | Cm | G";

    /// <summary>
    /// Kept apart because both A sections start with these four bars. A raw string drops its last
    /// newline, so the closing bar line is what divides this text from the note joined on after it.
    /// </summary>
    private const string Opening = """
        C5:2 Eb5:2 G5:2 C6:2 Bb5:2 G5:2 Eb5:2 G5:2 | C6:3 D6:1 Eb6:2 D6:2 C6:2 Bb5:2 G5:4 |
        Ab5:2 C6:2 Eb6:2 C6:2 Ab5:2 C6:2 Eb6:2 F6:2 | D6:6 C6:2 Bb5:4 F5:4 |
        """;

    /// <summary>
    /// Adds up to the 24 bars of the chart: 4 of Opening, 12 new ones, Opening again, then 4 that
    /// end the song differently.
    /// </summary>
    private const string Melody = Opening + """
        C5:2 Eb5:2 G5:2 C6:2 Bb5:2 G5:2 Eb5:2 G5:2 | Eb6:3 F6:1 G6:2 F6:2 Eb6:2 D6:2 C6:4 |
        C6:2 Ab5:2 Eb5:2 Ab5:2 C6:2 Eb6:2 D6:2 C6:2 | B5:4 D6:4 G5:4 B5:4 |
        F5:4 Ab5:2 C6:2 F6:4 Eb6:2 C6:2 | G5:4 Bb5:2 D6:2 G6:4 F6:2 D6:2 |
        Eb6:4 C6:2 Ab5:2 Eb6:4 F6:2 G6:2 | F6:8 D6:4 Bb5:4 |
        Ab5:2 G5:2 F5:2 Ab5:2 C6:4 Ab5:4 | B5:2 A5:2 G5:2 B5:2 D6:4 B5:4 |
        C6:2 Eb6:2 Ab6:4 G6:2 Eb6:2 C6:4 | D6:4 B5:4 G5:2 A5:2 B5:2 D6:2 |
        """ + Opening + """
        F6:3 Eb6:1 C6:2 Ab5:2 F5:4 Ab5:4 | G5:2 B5:2 D6:2 F6:2 Eb6:2 D6:2 B5:4 |
        C6:8 G5:4 Eb5:4 | D5:2 G5:2 B5:2 D6:2 F6:4 D6:4 |
        """;

    public static Song Build()
    {
        var chart = ChordChart.Parse(Harmony);
        var song = new Song(150, Bars) { DelayBeats = 0.75, DelayFeedback = 0.25, ReverbRoom = 0.45 };
        bool IsB(int bar) => bar is >= 8 and < 16;

        song.Add(new Track(SoundPalette.ChipLead(), MelodyNotation.Parse(Melody))
        { Gain = 0.36f, Pan = -0.1f, DelaySend = 0.2f, ReverbSend = 0.2f, Legato = 0.8 });
        // Doubles the tune an octave (12 semitones) lower, softer and panned to the other side of
        // the chip lead.
        song.Add(new Track(SoundPalette.SawLead(), MelodyNotation.Parse(Melody, transpose: -12, velocity: 0.6f))
        { Gain = 0.2f, Pan = 0.15f, ReverbSend = 0.2f, Legato = 0.8 });
        // Passing IsB as playBar limits the pad to the middle section.
        song.Add(new Track(SoundPalette.WarmPad(), PadVoicing.Build(chart, low: 55, velocity: 0.45f, playBar: IsB))
        { Gain = 0.14f, ReverbSend = 0.4f, Legato = 1 });
        song.Add(new Track(SoundPalette.RoundBass(), ChordPattern.Build(chart, bar => IsB(bar)
                ? "1:2 8:2 1:2 8:2 1:2 8:2 5:2 8:2"
                : "1:1 1:1 8:2 1:1 1:1 8:2 1:1 1:1 8:2 5:2 8:2", low: 31))
        { Gain = 0.48f, Legato = 0.7 });
        song.Add(new Track(SoundPalette.Kick(), DrumNotation.Build(Bars, bar => bar % 4 == 3
                ? "X... x... X... x.xx"
                : "X... x... X... x...")) { Gain = 0.55f });
        // The fill falls on bars 7, 15 and 23, the last of each section.
        song.Add(new Track(SoundPalette.Snare(), DrumNotation.Build(Bars, bar => bar % 8 == 7
                ? ".... X... .xX. XXXX"
                : ".... X... .... X...")) { Gain = 0.6f, ReverbSend = 0.2f });
        song.Add(new Track(SoundPalette.ClosedHat(), DrumNotation.Build(Bars, _ => "xoxo xoxo xoxo xoxo"))
        { Gain = 0.16f, Pan = 0.25f });
        // Outside the B section the callback returns null in place of a step string, so those bars
        // have no open hat figure.
        song.Add(new Track(SoundPalette.OpenHat(), DrumNotation.Build(Bars, bar => IsB(bar) ? "..x. ..x. ..x. ..x." : null))
        { Gain = 0.1f, Pan = -0.25f });
        return song;
    }
}
