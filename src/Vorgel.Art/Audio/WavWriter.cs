/*
 * Turns a clip into a complete WAV file in memory: a 44-byte header followed by the samples in the
 * order the clip holds them. Save goes through ToBytes, which allocates the exact size and leaves
 * the layout to Write.
 */
using System.Buffers.Binary;

namespace Vorgel.Art.Audio;

/// <summary>Writes clips as 16-bit PCM RIFF/WAVE.</summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;

    /// <summary>Size of the whole file for <paramref name="clip"/>.</summary>
    public static int ByteCount(Clip clip) => HeaderBytes + clip.Samples.Length * 2;

    public static void Save(string path, Clip clip) => File.WriteAllBytes(path, ToBytes(clip));

    public static byte[] ToBytes(Clip clip)
    {
        var bytes = new byte[ByteCount(clip)];
        Write(bytes, clip);
        return bytes;
    }

    /// <summary>Writes the file into <paramref name="destination"/>, which holds at least <see cref="ByteCount"/> bytes.</summary>
    public static void Write(Span<byte> destination, Clip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        // Slicing to the exact size makes a destination that is too short throw before anything is
        // written.
        var h = destination[..ByteCount(clip)];
        "RIFF"u8.CopyTo(h);
        // Counts what follows this field, the file less its first 8 bytes: 100 samples give 200
        // data bytes, 236 here and a 244-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);

        var data = h[HeaderBytes..];
        var samples = clip.Samples;
        // Clamping first keeps loud samples from wrapping round; -1 becomes -32767, so both signs
        // share one scale.
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data[(2 * i)..], (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
    }
}
