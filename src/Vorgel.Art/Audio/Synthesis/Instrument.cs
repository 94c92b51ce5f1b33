namespace Vorgel.Art.Audio.Synthesis;

public abstract class Instrument
{
    /// <summary>Samples in one note from note-on, its release tail included.</summary>
    public abstract int Length(in NoteRequest note);

    /// <summary>Renders one mono note into <paramref name="output"/>: <see cref="Length"/> samples, all zero on entry.</summary>
    public abstract void Render(in NoteRequest note, Span<float> output);

    /// <summary>The note as a cursor, for an instrument that can render a note piece by piece; null otherwise.</summary>
    public virtual NoteCursor? Start(in NoteRequest note) => null;

    /// <summary>Renders one mono note from note-on, including its release tail.</summary>
    public float[] Render(in NoteRequest note)
    {
        var output = new float[Length(note)];
        Render(note, output);
        return output;
    }
}
