using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Audio.Sequencing;

public sealed class Track(Instrument instrument, IReadOnlyList<NoteEvent> notes)
{
    public Instrument Instrument { get; } = instrument;
    public IReadOnlyList<NoteEvent> Notes { get; } = notes;
    public float Gain { get; init; } = 1;

    /// <summary>-1 hard left .. 1 hard right.</summary>
    public float Pan { get; init; }
    public float DelaySend { get; init; }
    public float ReverbSend { get; init; }

    /// <summary>Share of each note's step length the key is held; below 1 gives detached phrasing.</summary>
    public double Legato { get; init; } = 0.9;
}
