/*
 * Builds a 16-bar song whose slow feel comes from sparse drums, long notes and a large reverb.
 * Build parses one chord chart for the glass, pad and bass, while the ocarina plays Melody on its
 * own. Callbacks pick each bar's figure from its zero-based number, and the glass changes at bar
 * 8.
 */
using Vorgel.Art.Audio.Sequencing;

namespace Vorgel.Art.Audio.Cues;

/// <summary>Second stage track: A minor, slow and mysterious, an ocarina tune over a half-time beat.</summary>
internal static class DeepCaveSong
{
    private const int Bars = 16;

    /// <summary>
    /// One chord for each bar. The closing E is the dominant of A minor, so it leads back to the
    /// opening Am.
    /// </summary>
    private const string Harmony =
        "Am | F | G | Em | Am | F | Dm | E | F | G | Em | Am | Dm | G | F | E";

    /// <summary>
    /// Each bar's lengths must total 16, as in 6+2+4+4 for the second; the rest in bar 12 counts
    /// too.
    /// </summary>
    private const string Melody = """
        E5:4 A5:2 B5:2 C6:4 B5:2 A5:2 | A5:6 G5:2 F5:4 C5:4 |
        D5:4 G5:2 A5:2 B5:4 A5:2 G5:2 | G5:6 E5:2 B4:8 |
        E5:4 A5:2 B5:2 C6:4 D6:2 E6:2 | F6:4 E6:2 C6:2 A5:8 |
        D6:4 C6:2 A5:2 F5:4 A5:2 D6:2 | B5:6 G#5:2 E5:8 |
        C6:2 A5:2 F5:2 A5:2 C6:4 F6:4 | D6:2 B5:2 G5:2 B5:2 D6:4 G6:4 |
        E6:4 D6:2 B5:2 G5:4 B5:4 | A5:8 -:4 E5:2 A5:2 |
        F5:4 E5:2 D5:2 A5:4 F5:4 | D6:4 C6:2 B5:2 G5:8 |
        A5:4 G5:2 F5:2 C6:4 A5:4 | G#5:4 B5:4 E6:4 D6:2 B5:2 |
        """;

    public static Song Build()
    {
        var chart = ChordChart.Parse(Harmony);
        var song = new Song(96, Bars) { DelayBeats = 0.75, DelayFeedback = 0.42, ReverbRoom = 0.8, ReverbLevel = 0.8 };
        bool IsB(int bar) => bar >= 8;

        song.Add(new Track(SoundPalette.Ocarina(), MelodyNotation.Parse(Melody))
        { Gain = 0.5f, Pan = -0.1f, DelaySend = 0.35f, ReverbSend = 0.4f, Legato = 0.92 });
        // Four notes of length 4 in the first half become eight of length 2 in the second, which
        // adds motion without touching the drums.
        song.Add(new Track(SoundPalette.Glass(), ChordPattern.Build(chart, bar => IsB(bar)
                ? "8:2 12:2 15:2 12:2 10:2 12:2 15:2 17:2"
                : "8:4 12:4 15:4 12:4", low: 57, velocity: 0.45f))
        { Gain = 0.1f, Pan = 0.4f, DelaySend = 0.4f, ReverbSend = 0.4f });
        song.Add(new Track(SoundPalette.WarmPad(), PadVoicing.Build(chart, low: 52, velocity: 0.55f))
        { Gain = 0.17f, ReverbSend = 0.5f, Legato = 1 });
        // Odd and even bars alternate; both figures open with 6+2 and differ in the second half.
        song.Add(new Track(SoundPalette.RoundBass(), ChordPattern.Build(chart, bar => bar % 2 == 1
                ? "1:6 1:2 5:4 L5:4"
                : "1:6 1:2 5:6 8:2", low: 33))
        { Gain = 0.5f, Legato = 0.9 });
        song.Add(new Track(SoundPalette.Kick(), DrumNotation.Build(Bars, bar => bar % 4 == 3
                ? "X... .... ..x. x..."
                : "X... .... ..x. ....")) { Gain = 0.5f });
        // The single main hit on step 9, the third beat, creates the half-time feel. Only the last
        // bar adds a pickup.
        song.Add(new Track(SoundPalette.Snare(), DrumNotation.Build(Bars, bar => bar == 15
                ? ".... .... X... ..ox"
                : ".... .... X... ....")) { Gain = 0.5f, ReverbSend = 0.35f });
        song.Add(new Track(SoundPalette.ClosedHat(), DrumNotation.Build(Bars, _ => "x.o. x.oo x.o. x.oo"))
        { Gain = 0.14f, Pan = 0.3f });
        return song;
    }
}
