namespace Vorgel.Art.Audio.Synthesis;

/// <summary>
/// Sample buffers handed back for the next render to reuse, so a renderer that keeps starting notes does not
/// leave a trail of garbage that outlived the young generations. A request takes the smallest free buffer that
/// holds it, as long as that is at most twice the size asked for. Not thread-safe: one renderer owns it.
/// </summary>
public sealed class SampleBufferPool(long maxFreeSamples)
{
    private const int MaxWaste = 2;

    // Sorted by length, so the best fit is a binary search away.
    private readonly List<float[]> _free = new();
    private long _freeSamples;

    /// <summary>A buffer of at least <paramref name="length"/> samples whose first <paramref name="length"/> are zero.</summary>
    public float[] Rent(int length)
    {
        int i = FirstAtLeast(length);
        if (i < _free.Count && _free[i].Length <= (long)length * MaxWaste)
        {
            var buffer = _free[i];
            _free.RemoveAt(i);
            _freeSamples -= buffer.Length;
            Array.Clear(buffer, 0, length);
            return buffer;
        }
        return new float[length];
    }

    /// <summary>Hands a buffer back; the caller must not touch it again. Beyond the pool's limit it is left to the GC.</summary>
    public void Return(float[] buffer)
    {
        if (_freeSamples + buffer.Length > maxFreeSamples) return;
        _free.Insert(FirstAtLeast(buffer.Length), buffer);
        _freeSamples += buffer.Length;
    }

    private int FirstAtLeast(int length)
    {
        int low = 0, high = _free.Count;
        while (low < high)
        {
            int mid = (low + high) / 2;
            if (_free[mid].Length < length) low = mid + 1;
            else high = mid;
        }
        return low;
    }
}
