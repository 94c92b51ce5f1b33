namespace Vorgel.Art.Audio.Synthesis;

/// <summary>
/// One note rendered as it is read, so a long note never needs a buffer of its own. The samples are the ones
/// <see cref="Instrument.Render(in NoteRequest, Span{float})"/> gives, however the reads are cut.
/// </summary>
public abstract class NoteCursor
{
    /// <summary>Writes the note's next <c>output.Length</c> samples.</summary>
    public abstract void Read(Span<float> output);
}
