using System.Buffers.Binary;

namespace Vorgel.Art.Audio;

/// <summary>Writes clips as 16-bit PCM RIFF/WAVE.</summary>
public static class WavWriter
{
    public static void Save(string path, Clip clip)
    {
        using var file = File.Create(path);
        Write(file, clip);
    }

    public static byte[] ToBytes(Clip clip)
    {
        using var memory = new MemoryStream();
        Write(memory, clip);
        return memory.ToArray();
    }

    public static void Write(Stream stream, Clip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var header = new byte[44];
        var h = header.AsSpan();
        "RIFF"u8.CopyTo(h);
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
        stream.Write(header);

        var data = new byte[dataBytes];
        var pcm = clip.ToPcm16();
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(2 * i), pcm[i]);
        stream.Write(data);
    }
}
