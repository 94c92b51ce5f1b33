namespace Vorgel.Art.Audio.Synthesis;

/// <summary>One note to render: pitch, how long the key is held, loudness and a seed for any noise.</summary>
public readonly record struct NoteRequest(double Frequency, int GateSamples, float Velocity, int SampleRate, uint Seed)
{
    public double GateSeconds => (double)GateSamples / SampleRate;
}
