using Vorgel.Art.Audio.Synthesis;

namespace Vorgel.Art.Audio.Sequencing;

/// <summary>Buffer helpers for loop-safe rendering.</summary>
public static class LoopMixing
{
    /// <summary>
    /// Adds <paramref name="source"/> into <paramref name="target"/> at <paramref name="offset"/>; with
    /// <paramref name="wrap"/> what runs past the end continues at the start, otherwise it is dropped.
    /// </summary>
    public static void Add(float[] target, ReadOnlySpan<float> source, int offset, float gain, bool wrap)
    {
        int length = target.Length;
        for (int i = 0; i < source.Length; i++)
        {
            int index = offset + i;
            if (index >= length)
            {
                if (!wrap) break;
                index %= length;
            }
            target[index] += source[i] * gain;
        }
    }

    /// <summary>
    /// As <see cref="Add(float[], ReadOnlySpan{float}, int, float, bool)"/> for a note read from its cursor a
    /// piece at a time, so the note is never held whole.
    /// </summary>
    public static void Add(float[] target, NoteCursor note, int length, int offset, float gain, bool wrap)
    {
        Span<float> part = stackalloc float[1024];
        for (int done = 0; done < length; done += part.Length)
        {
            if (!wrap && offset + done >= target.Length) return;
            var piece = part[..Math.Min(part.Length, length - done)];
            note.Read(piece);
            Add(target, piece, offset + done, gain, wrap);
        }
    }

    /// <summary>
    /// Runs a stateful effect over the buffer. For a loop it first runs the effect over the last
    /// <paramref name="warmUpSamples"/> of the buffer, so the echo tails from the end are already
    /// sounding at the start; tails older than that have died away well below hearing.
    /// </summary>
    public static float[] Process(float[] input, Func<float, float> effect, bool loop, int warmUpSamples = int.MaxValue)
    {
        var output = new float[input.Length];
        Process(input, effect, loop, warmUpSamples, output);
        return output;
    }

    /// <summary>As above, into <paramref name="output"/>, which may be <paramref name="input"/> itself.</summary>
    public static void Process(float[] input, Func<float, float> effect, bool loop, int warmUpSamples, float[] output)
    {
        if (loop)
        {
            for (int i = Math.Max(0, input.Length - warmUpSamples); i < input.Length; i++) effect(input[i]);
        }
        for (int i = 0; i < input.Length; i++) output[i] = effect(input[i]);
    }
}
