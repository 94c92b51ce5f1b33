using Vorgel.Art.Audio;

namespace Vorgel.Desktop.Audio;

/// <summary>
/// The effects that are sounding, mixed into a stereo buffer on request. Every effect is kept once as 16-bit
/// mono; overlapping plays are mixed rather than cutting each other off. Safe between the main thread, which
/// starts and stops voices, and the audio thread, which mixes.
/// </summary>
internal sealed class EffectVoices
{
    public const int MaxVoices = 24;
    private const float FromShort = 1f / 32768f;

    private readonly object _lock = new();
    private readonly float _rampStep;

    public EffectVoices(int sampleRate = SoundBank.SampleRate) => _rampStep = 1f / (GainRamp.RampSeconds * sampleRate);
    private readonly Dictionary<string, short[]> _clips = new(StringComparer.Ordinal);
    private readonly List<Voice> _voices = new();

    public sealed class Voice
    {
        internal required short[] samples;
        internal int position;
        internal float volume;
        internal bool loop;
        internal bool done;
        /// <summary>Ramp gain of a loop: it starts and stops mid-sound, so it rises and fades instead of popping.</summary>
        internal float ramp = 1;
        internal bool fading;

        public bool isPlaying => !done && !fading;
    }

    /// <summary>Keeps a rendered effect, folded to mono; any thread.</summary>
    public void Add(Clip clip)
    {
        var samples = new short[clip.FrameCount];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = clip.Channels == 1 ? clip.Samples[i] : 0.5f * (clip.Samples[2 * i] + clip.Samples[2 * i + 1]);
            samples[i] = (short)Math.Clamp(MathF.Round(s * 32767f), -32767, 32767);
        }
        lock (_lock) _clips[clip.Name] = samples;
    }

    /// <summary>Starts an effect; null when it is not rendered yet (the cue is skipped) or every voice is busy.</summary>
    public Voice? Play(string clip, bool loop, float volume)
    {
        lock (_lock)
        {
            if (!_clips.TryGetValue(clip, out var samples)) return null;
            _voices.RemoveAll(v => v.done);
            if (_voices.Count >= MaxVoices) return null;
            var voice = new Voice { samples = samples, loop = loop, volume = volume, ramp = loop ? 0 : 1 };
            _voices.Add(voice);
            return voice;
        }
    }

    /// <summary>Ends a voice: a one-shot at once, a loop after its short fade.</summary>
    public void Stop(Voice voice)
    {
        lock (_lock)
        {
            if (voice.loop) voice.fading = true;
            else voice.done = true;
        }
    }

    public void SetVolume(Voice voice, float volume)
    {
        lock (_lock) voice.volume = volume;
    }

    /// <summary>Audio thread: writes every sounding voice, summed, into the interleaved stereo buffer.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            int frames = output.Length / 2;
            foreach (var v in _voices)
            {
                if (v.done) continue;
                var samples = v.samples;
                for (int i = 0; i < frames; i++)
                {
                    if (v.position >= samples.Length)
                    {
                        if (!v.loop || samples.Length == 0)
                        {
                            v.done = true;
                            break;
                        }
                        v.position = 0;
                    }
                    if (v.loop)
                    {
                        v.ramp = v.fading ? Math.Max(0, v.ramp - _rampStep) : Math.Min(1, v.ramp + _rampStep);
                        if (v.fading && v.ramp == 0)
                        {
                            v.done = true;
                            break;
                        }
                    }
                    float s = samples[v.position++] * FromShort * v.volume * v.ramp;
                    output[2 * i] += s;
                    output[2 * i + 1] += s;
                }
            }
        }
    }
}
