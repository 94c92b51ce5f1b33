namespace Vorgel.Art.Audio.Sequencing;

/// <summary>A note on the step grid (sixteenths by default); <see cref="Midi"/> may be fractional.</summary>
public readonly record struct NoteEvent(int Step, int Length, double Midi, float Velocity);
