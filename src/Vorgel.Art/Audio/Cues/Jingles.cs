/*
 * Assembles two short Songs, one of a single 16-step bar and one of two 12-step bars. Both stack
 * melodic parts, pad, bass and drums that are written separately but meet on a final C chord.
 * Nothing ties the strings together, so a change of length in one part must be repeated in the
 * others to keep that arrival aligned.
 */
using Vorgel.Art.Audio.Sequencing;

namespace Vorgel.Art.Audio.Cues;

/// <summary>Short one-shot tunes played as effects, in C major so they sit with any stage track.</summary>
internal static class Jingles
{
    /// <summary>Start fanfare: brass pick-ups into a held tonic chord with a drum hit.</summary>
    public static Song StartFanfare()
    {
        // Lengths are in steps: C for 6, G for 2, then C from step 8, where lead, second brass,
        // kick, snare and open hat also land.
        const string harmony = "C:6 G:2 C:8";
        var chart = ChordChart.Parse(harmony);
        var song = new Song(150, 1) { DelayLevel = 0.2f, ReverbLevel = 0.7f };
        song.Add(new Track(SoundPalette.Brass(), MelodyNotation.Parse("G4:1 C5:1 E5:1 G5:3 E5:1 G5:1 C6:8"))
        { Gain = 0.55f, ReverbSend = 0.3f, DelaySend = 0.15f, Legato = 0.8 });
        // Rests through the three pick-up notes, then 3+3+1+1 steps bring it to the held G5 at
        // step 8.
        song.Add(new Track(SoundPalette.Brass(), MelodyNotation.Parse("-:3 E5:3 C5:1 E5:1 G5:8", velocity: 0.6f))
        { Gain = 0.4f, ReverbSend = 0.3f, Legato = 0.8 });
        // Has its own chart, so the pad stays on C while the bass passes through G.
        song.Add(new Track(SoundPalette.WarmPad(), PadVoicing.Build(ChordChart.Parse("C:8 C:8"), low: 52, velocity: 0.6f, playBar: _ => true))
        { Gain = 0.12f, ReverbSend = 0.4f });
        song.Add(new Track(SoundPalette.RoundBass(), ChordPattern.Build(chart, _ => "1:3 1:3 5:2 1:8", low: 36)) { Gain = 0.45f });
        song.Add(new Track(SoundPalette.Kick(), DrumNotation.Build(1, _ => "x... ..x. X... ....")) { Gain = 0.5f });
        song.Add(new Track(SoundPalette.Snare(), DrumNotation.Build(1, _ => "..o. ..ox X... ....")) { Gain = 0.5f, ReverbSend = 0.3f });
        song.Add(new Track(SoundPalette.OpenHat(), DrumNotation.Build(1, _ => ".... .... X... ....")) { Gain = 0.25f });
        return song;
    }

    /// <summary>End-of-game jingle in 3/4: a falling, then rising phrase that settles on the tonic.</summary>
    public static Song EndJingle()
    {
        // Twelve steps over three beats is four per beat. The parsers and builders take the step
        // count separately from the song, so it is repeated in the calls below.
        var chart = ChordChart.Parse("C:6 F:3 G:3 | C:12", stepsPerBar: 12);
        var song = new Song(160, 2) { BeatsPerBar = 3, DelayLevel = 0.3f, ReverbLevel = 0.7f };
        song.Add(new Track(SoundPalette.SoftSquareLead(), MelodyNotation.Parse("G5:2 E5:2 C5:2 A5:2 F5:1 B5:1 D6:2 | C6:12", stepsPerBar: 12))
        { Gain = 0.5f, DelaySend = 0.25f, ReverbSend = 0.3f, Legato = 0.85 });
        // The 12-step rest fills the first bar, so the bell enters with the closing chord.
        song.Add(new Track(SoundPalette.Bell(), MelodyNotation.Parse("-:12 E6:2 G6:2 C7:8", stepsPerBar: 12, velocity: 0.5f))
        { Gain = 0.3f, DelaySend = 0.3f, ReverbSend = 0.3f });
        song.Add(new Track(SoundPalette.WarmPad(), PadVoicing.Build(chart, low: 52, velocity: 0.6f, stepsPerBar: 12))
        { Gain = 0.14f, ReverbSend = 0.4f });
        song.Add(new Track(SoundPalette.RoundBass(), ChordPattern.Build(chart, bar => bar == 0 ? "1:6 1:3 1:3" : "1:12", low: 36, stepsPerBar: 12))
        { Gain = 0.45f });
        // Hits at steps 0, 6 and 9 fall on the chord changes C, F and G.
        song.Add(new Track(SoundPalette.Kick(), DrumNotation.Build(2, bar => bar == 0 ? "x..... x..x.." : "X...........", stepsPerBar: 12)) { Gain = 0.45f });
        song.Add(new Track(SoundPalette.OpenHat(), DrumNotation.Build(2, bar => bar == 0 ? null : "X...........", stepsPerBar: 12)) { Gain = 0.2f });
        return song;
    }
}
