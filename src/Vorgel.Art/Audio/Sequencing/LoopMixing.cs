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
    /// Runs a stateful effect over the buffer in place. For a loop it first runs one silent lap so
    /// the effect's memory (echo tails) from the end is already present at the start.
    /// </summary>
    public static float[] Process(float[] input, Func<float, float> effect, bool loop)
    {
        if (loop)
        {
            foreach (float x in input) effect(x);
        }
        var output = new float[input.Length];
        for (int i = 0; i < input.Length; i++) output[i] = effect(input[i]);
        return output;
    }
}
