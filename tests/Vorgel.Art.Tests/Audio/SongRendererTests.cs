/*
 * Renders one-bar songs with a single note to check how a loop treats sound that runs past its
 * end. The same song is rendered as a loop and once through, or with and without echo, and the
 * samples are compared. At 120 beats a minute the bar lasts 2 s, and a step lasts 0.125 s.
 */
using Vorgel.Art.Audio;
using Vorgel.Art.Audio.Sequencing;
using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Tests.Audio;

public class SongRendererTests
{
    private const int Rate = 8000;

    /// <summary>
    /// The note starts at step 12 (1.5 s) and is held 8 steps to 2.5 s, so it overruns the bar by
    /// 0.5 s, plus its 0.3 s release.
    /// </summary>
    private static Song OneNoteAcrossTheEnd(float delaySend)
    {
        var voice = new SubtractiveInstrument { Shape = Waveform.Sine, Amp = new Adsr(0.01, 0.1, 0.8, 0.3), CutoffRatio = 8 };
        var song = new Song(120, 1) { DelayBeats = 0.5 };
        // Starts on the last beat and is held past the bar line, so its tail belongs at the loop's start.
        song.Add(new Track(voice, [new NoteEvent(12, 8, 69, 1)]) { DelaySend = delaySend, Legato = 1 });
        return song;
    }

    [Fact]
    public void A_loop_carries_notes_that_overrun_the_end_round_to_its_start()
    {
        var song = OneNoteAcrossTheEnd(delaySend: 0);
        var loop = SongRenderer.Render("t", song, Rate, loop: true, channels: 1, peak: 0.5f);
        var once = SongRenderer.Render("t", song, Rate, loop: false, channels: 1, peak: 0.5f, tailSeconds: 1);

        int frames = loop.FrameCount;
        Assert.Equal(Rate * 2, frames);
        Assert.True(once.FrameCount > frames);
        // No other note sounds at the loop's start, so it must equal what the single render plays
        // just after the bar.
        for (int i = 0; i < 1000; i++) Assert.Equal(once.Samples[frames + i], loop.Samples[i], 1e-4f);
        Assert.InRange(LoopSeam.Ratio(loop), 0, 1);
    }

    [Fact]
    public void Echoes_from_the_end_of_a_loop_are_heard_at_its_start()
    {
        var dry = SongRenderer.Render("t", OneNoteAcrossTheEnd(0), Rate, loop: true, channels: 2, peak: 0.5f);
        var wet = SongRenderer.Render("t", OneNoteAcrossTheEnd(0.8f), Rate, loop: true, channels: 2, peak: 0.5f);

        // Right after the note's own tail is gone, only the wrapped echo can sound.
        int quietFrom = (int)(0.9 * Rate);
        // Samples are interleaved stereo, so this covers 1000 frames, 0.9 to 1.025 s. The wrapped
        // note is over by 0.8 s; its echo trails by half a beat, 0.25 s.
        float Energy(Clip c) => c.Samples.Skip(quietFrom * 2).Take(Rate / 4).Sum(s => s * s);
        Assert.True(Energy(dry) < 1e-6f);
        Assert.True(Energy(wet) > 1e-3f);
    }

    [Fact]
    public void A_note_beyond_the_end_of_a_loop_is_a_composition_error()
    {
        // Step 16 is the first step after the bar.
        var song = new Song(120, 1).Add(new Track(new KickDrum(), [new NoteEvent(16, 1, 60, 1)]));
        Assert.Throws<ArgumentException>(() => SongRenderer.Render("t", song, Rate, loop: true, channels: 1, peak: 0.5f));
        Assert.NotNull(SongRenderer.Render("t", song, Rate, loop: false, channels: 1, peak: 0.5f, tailSeconds: 0.1));
    }
}
