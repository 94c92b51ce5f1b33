/*
 * Builds a 16-bar stage track as a Song in two halves of eight bars. The parsed harmony drives the
 * pluck, pad and bass patterns, the lead is written out note by note, and drum strings are picked
 * by zero-based bar number. The second half adds pad and open hat and widens the pluck figure.
 * Both texts have to stay at 16 bars to line up with the drums.
 */
using Vorgel.Art.Audio.Sequencing;

namespace Vorgel.Art.Audio.Cues;

/// <summary>First stage track: G major, upbeat four-on-the-floor with a syncopated chip lead.</summary>
internal static class SunnyDigSong
{
    private const int Bars = 16;

    /// <summary>
    /// Ends on D, the dominant of G, so bar 15 leads back to bar 0 if the track is repeated.
    /// </summary>
    private const string Harmony =
        "G | C | G | D | G | C | D | G | Em | C | G | D | Em | C | Am | D";

    /// <summary>
    /// Lengths in a bar add up to 16 steps. Bar 7 holds G5 for 8, rests for 4, then uses the last 4
    /// as a pick-up into the second half.
    /// </summary>
    private const string Melody = """
        D5:2 G5:2 B5:1 A5:1 G5:2 B5:3 D6:3 B5:2 | C6:3 B5:1 A5:2 G5:2 E5:4 G5:2 A5:2 |
        B5:2 A5:2 G5:2 D5:2 G5:2 A5:2 B5:2 D6:2 | A5:6 F#5:2 D5:4 -:4 |
        D5:2 G5:2 B5:1 A5:1 G5:2 B5:3 D6:3 B5:2 | E6:3 D6:1 C6:2 B5:2 A5:2 G5:2 E5:4 |
        F#5:2 A5:2 D6:4 C6:2 A5:2 F#5:2 A5:2 | G5:8 -:4 D5:2 E5:2 |
        G5:3 F#5:1 E5:2 B4:2 E5:4 G5:4 | G5:3 F#5:1 E5:2 C5:2 E5:4 G5:4 |
        B5:3 A5:1 G5:2 D5:2 G5:2 B5:2 D6:4 | C6:2 B5:2 A5:2 F#5:2 A5:8 |
        E6:3 D6:1 B5:2 G5:2 B5:2 E6:2 D6:4 | C6:3 B5:1 G5:2 E5:2 G5:2 C6:2 B5:4 |
        A5:2 C6:2 E6:2 C6:2 A5:2 G5:2 E5:2 C5:2 | D5:2 F#5:2 A5:2 D6:2 C6:4 A5:4 |
        """;

    public static Song Build()
    {
        var chart = ChordChart.Parse(Harmony);
        var song = new Song(120, Bars) { DelayBeats = 0.5, DelayFeedback = 0.28, ReverbRoom = 0.45 };
        // Has no upper bound: unlike a middle section, this half runs to the end.
        bool IsB(int bar) => bar >= 8;
        bool PhraseEnd(int bar) => bar % 4 == 3;

        song.Add(new Track(SoundPalette.ChipLead(), MelodyNotation.Parse(Melody))
        { Gain = 0.36f, Pan = -0.1f, DelaySend = 0.25f, ReverbSend = 0.2f, Legato = 0.8 });
        song.Add(new Track(SoundPalette.Pluck(), ChordPattern.Build(chart, bar => IsB(bar)
                ? "1:2 5:2 8:2 10:2 12:2 10:2 8:2 5:2"
                : "1:2 5:2 8:2 5:2 1:2 5:2 8:2 5:2", low: 55, velocity: 0.6f))
        { Gain = 0.34f, Pan = 0.35f, DelaySend = 0.3f, ReverbSend = 0.2f, Legato = 0.7 });
        // The pad is limited to bars 8 to 15 through playBar, with the same test that switches the
        // pluck.
        song.Add(new Track(SoundPalette.WarmPad(), PadVoicing.Build(chart, low: 55, velocity: 0.45f, playBar: IsB))
        { Gain = 0.14f, ReverbSend = 0.4f, Legato = 1 });
        song.Add(new Track(SoundPalette.PluckBass(), ChordPattern.Build(chart, bar => PhraseEnd(bar)
                ? "1:2 8:2 1:2 8:2 5:2 8:2 3:2 5:2"
                : "1:2 8:2 1:2 8:2 1:2 8:2 5:2 8:2", low: 31))
        { Gain = 0.5f, Legato = 0.7 });
        // The kick varies only at the end of each half, while the snare below fills every fourth
        // bar, so bars 7 and 15 get both.
        song.Add(new Track(SoundPalette.Kick(), DrumNotation.Build(Bars, bar => bar == 7 || bar == 15
                ? "X... x... X... x.x."
                : "X... x... X... x...")) { Gain = 0.55f });
        song.Add(new Track(SoundPalette.Snare(), DrumNotation.Build(Bars, bar => PhraseEnd(bar)
                ? ".... X... .... X.xx"
                : ".... X... .... X...")) { Gain = 0.6f, ReverbSend = 0.2f });
        song.Add(new Track(SoundPalette.ClosedHat(), DrumNotation.Build(Bars, _ => "o.x. o.x. o.x. o.xo"))
        { Gain = 0.2f, Pan = 0.25f });
        song.Add(new Track(SoundPalette.OpenHat(), DrumNotation.Build(Bars, bar => IsB(bar) ? "..x. ..x. ..x. ..x." : null))
        { Gain = 0.1f, Pan = -0.25f });
        return song;
    }
}
