namespace Vorgel.Art.Audio.Sequencing;

/// <summary>A piece on a tempo grid: tracks of notes plus the shared echo and room settings.</summary>
public sealed class Song(double bpm, int bars)
{
    public double Bpm { get; } = bpm;
    public int Bars { get; } = bars;
    public int StepsPerBeat { get; init; } = 4;
    public int BeatsPerBar { get; init; } = 4;
    public List<Track> Tracks { get; } = [];

    /// <summary>Echo time in beats; left and right repeat at this and 1.5 times this.</summary>
    public double DelayBeats { get; init; } = 0.75;
    public double DelayFeedback { get; init; } = 0.35;
    public double DelayLevel { get; init; } = 0.5;
    public double ReverbRoom { get; init; } = 0.55;
    public double ReverbDamping { get; init; } = 0.45;
    public double ReverbLevel { get; init; } = 0.6;

    public int StepsPerBar => StepsPerBeat * BeatsPerBar;
    public int TotalSteps => StepsPerBar * Bars;

    public double SamplesPerStep(int sampleRate) => sampleRate * 60.0 / Bpm / StepsPerBeat;

    public Song Add(Track track)
    {
        Tracks.Add(track);
        return this;
    }
}
