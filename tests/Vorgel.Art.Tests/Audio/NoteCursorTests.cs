using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Tests.Audio;

/// <summary>A note read from its cursor in pieces is the note rendered whole, sample for sample.</summary>
public class NoteCursorTests
{
    private const int Rate = 44100;

    public static TheoryData<string, Instrument> Instruments => new()
    {
        { "bell", new BellInstrument { Decay = 0.5 } },
        // The top partial of a high bell is dropped; the cursor must drop the same one.
        { "high bell", new BellInstrument { Ratios = [1, 2.7, 5.1, 9.3], Levels = [1, 0.4, 0.2, 0.1], Decay = 0.12 } },
        { "detuned saw with sub and vibrato", new SubtractiveInstrument { Voices = 3, DetuneCents = 9, SubLevel = 0.5, VibratoDepth = 0.3, VibratoDelay = 0.05, EnvelopeRatio = 4 } },
        { "plain square", new SubtractiveInstrument { Shape = Waveform.Square, Amp = new Adsr(0.003, 0.2, 0.35, 0.05) } },
    };

    [Theory]
    [MemberData(nameof(Instruments))]
    public void Pieces_cut_across_control_blocks_give_the_whole_render(string name, Instrument instrument)
    {
        var note = new NoteRequest(1244.5, Rate / 3, 0.8f, Rate, 7);
        var whole = instrument.Render(note);
        var cursor = instrument.Start(note);
        Assert.NotNull(cursor);

        var pieced = new float[instrument.Length(note)];
        int[] pieces = [1, 15, 16, 17, 3, 1000, 4096];
        for (int at = 0, n = 0; at < pieced.Length; n++)
        {
            int length = Math.Min(pieces[n % pieces.Length], pieced.Length - at);
            cursor.Read(pieced.AsSpan(at, length));
            at += length;
        }

        Assert.True(whole.AsSpan().SequenceEqual(pieced), $"{name}: the pieces differ from the whole note");
    }
}
