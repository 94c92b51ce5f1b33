namespace Vorgel.Art.Audio.Synthesis;

public abstract class Instrument
{
    /// <summary>Renders one mono note from note-on, including its release tail.</summary>
    public abstract float[] Render(in NoteRequest note);
}
