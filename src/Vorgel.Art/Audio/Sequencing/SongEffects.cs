using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Audio.Sequencing;

/// <summary>
/// A song's echo and room, one of each per side, set up as every renderer of the song sets them up: the stream
/// plays what the whole-song render made only while their units agree.
/// </summary>
internal sealed class SongEffects
{
    public readonly FeedbackDelay echoLeft, echoRight;
    public readonly SmallReverb roomLeft, roomRight;

    public SongEffects(Song song, int sampleRate)
    {
        int delaySamples = (int)Math.Round(song.DelayBeats * song.StepsPerBeat * song.SamplesPerStep(sampleRate));
        echoLeft = new FeedbackDelay(delaySamples, song.DelayFeedback, 3500, sampleRate);
        echoRight = new FeedbackDelay(delaySamples * 3 / 2, song.DelayFeedback, 3000, sampleRate);
        roomLeft = new SmallReverb(song.ReverbRoom, song.ReverbDamping, 0, sampleRate);
        roomRight = new SmallReverb(song.ReverbRoom, song.ReverbDamping, 23, sampleRate);
    }
}
