/*
 * Builds a 16-bar song from text: a chord chart, a melody and per-bar patterns. Build parses the
 * chart once and hands it to the pluck, pad and bass, so they follow the same harmony, while the
 * brass reads Melody and the drums read step strings. The pattern callbacks take a zero-based bar
 * number and choose the figure for that bar.
 */
using Vorgel.Art.Audio.Sequencing;

namespace Vorgel.Art.Audio.Cues;

/// <summary>Battle dashboard track: E minor, tense and driving, pulsing eighth-note bass under a brass lead.</summary>
internal static class BattleLobbySong
{
    /// <summary>
    /// The chords and melody bars are written out separately and must match this count.
    /// </summary>
    private const int Bars = 16;

    private const string Harmony =
        "Em | C | D | B | Em | C | Am | B | C | D | Em | Em | C | D | B | B";

    /// <summary>
    /// Lengths in a bar add up to 16, so a beat is 4: the first bar is 2+1+1+2+2+2+2+2+2.
    /// </summary>
    private const string Melody = """
        E5:2 -:1 E5:1 G5:2 B5:2 A5:2 G5:2 F#5:2 G5:2 | E5:2 -:1 E5:1 G5:2 C6:2 B5:2 G5:2 E5:4 |
        F#5:2 -:1 F#5:1 A5:2 D6:2 C6:2 A5:2 F#5:2 A5:2 | B5:4 A5:2 F#5:2 D#5:8 |
        E5:2 -:1 E5:1 G5:2 B5:2 A5:2 G5:2 F#5:2 G5:2 | E5:2 -:1 E5:1 G5:2 C6:2 B5:2 G5:2 E5:4 |
        A5:2 -:1 A5:1 C6:2 E6:2 D6:2 C6:2 B5:2 A5:2 | B5:6 D#6:2 F#6:4 B5:4 |
        G5:4 E5:2 G5:2 C6:4 B5:2 C6:2 | A5:4 F#5:2 A5:2 D6:4 C6:2 D6:2 |
        E6:4 D6:2 B5:2 G5:2 A5:2 B5:4 | G5:2 F#5:2 E5:2 F#5:2 G5:4 B5:4 |
        C6:4 B5:2 A5:2 G5:4 E5:4 | D6:4 C6:2 B5:2 A5:4 F#5:4 |
        D#6:4 F#6:4 B5:4 A5:4 | F#5:2 D#5:2 F#5:2 A5:2 B5:4 -:4 |
        """;

    public static Song Build()
    {
        var chart = ChordChart.Parse(Harmony);
        var song = new Song(120, Bars) { DelayBeats = 0.75, DelayFeedback = 0.3, ReverbRoom = 0.5 };
        bool IsB(int bar) => bar >= 8;

        song.Add(new Track(SoundPalette.Brass(), MelodyNotation.Parse(Melody))
        { Gain = 0.55f, Pan = -0.05f, DelaySend = 0.2f, ReverbSend = 0.3f, Legato = 0.82 });
        // The second half doubles the pace, from eight notes of length 2 to sixteen of length 1;
        // both fill the 16 steps.
        song.Add(new Track(SoundPalette.Pluck(), ChordPattern.Build(chart, bar => IsB(bar)
                ? "8:1 12:1 15:1 12:1 8:1 12:1 15:1 12:1 8:1 12:1 15:1 12:1 8:1 12:1 15:1 17:1"
                : "8:2 12:2 15:2 12:2 8:2 12:2 15:2 12:2", low: 52, velocity: 0.55f))
        { Gain = 0.3f, Pan = 0.4f, DelaySend = 0.25f, ReverbSend = 0.2f, Legato = 0.6 });
        song.Add(new Track(SoundPalette.WarmPad(), PadVoicing.Build(chart, low: 52, velocity: 0.5f))
        { Gain = 0.14f, ReverbSend = 0.45f, Legato = 1 });
        // Bars 3, 7, 11 and 15 end on 5 and 3 instead of 1 and 8, which marks off the four-bar
        // phrases.
        song.Add(new Track(SoundPalette.PluckBass(), ChordPattern.Build(chart, bar => bar % 4 == 3
                ? "1:2 1:2 8:2 1:2 1:2 8:2 5:2 3:2"
                : "1:2 1:2 8:2 1:2 1:2 8:2 1:2 8:2", low: 28))
        { Gain = 0.5f, Legato = 0.6 });
        song.Add(new Track(SoundPalette.Kick(), DrumNotation.Build(Bars, bar => bar % 4 == 3
                ? "X... ..x. X.x. x.x."
                : "X... ..x. X... ..x.")) { Gain = 0.55f });
        // The busier figure closes each eight-bar half.
        song.Add(new Track(SoundPalette.Snare(), DrumNotation.Build(Bars, bar => bar == 7 || bar == 15
                ? ".... X... .... XxXX"
                : ".... X... .... X..o")) { Gain = 0.6f, ReverbSend = 0.25f });
        song.Add(new Track(SoundPalette.ClosedHat(), DrumNotation.Build(Bars, _ => "xox. xoxo xox. xoxo"))
        { Gain = 0.17f, Pan = 0.25f });
        return song;
    }
}
