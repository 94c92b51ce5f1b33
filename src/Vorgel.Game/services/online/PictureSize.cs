using System.Buffers.Binary;
using System.Numerics;

namespace Vorgel.Game.Services.Online;

/// <summary>The pixel size an encoded PNG, JPEG or GIF declares in its header, without decoding it.</summary>
public static class PictureSize
{
    /// <summary>Width and height, or null for data that is none of those formats or is cut short.</summary>
    public static Vector2? read(ReadOnlySpan<byte> data)
    {
        if (data.Length >= 24 && data[..8].SequenceEqual(stackalloc byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }))
            return new Vector2(BinaryPrimitives.ReadInt32BigEndian(data[16..]), BinaryPrimitives.ReadInt32BigEndian(data[20..]));
        if (data.Length >= 10 && data[0] == (byte)'G' && data[1] == (byte)'I' && data[2] == (byte)'F')
            return new Vector2(BinaryPrimitives.ReadUInt16LittleEndian(data[6..]), BinaryPrimitives.ReadUInt16LittleEndian(data[8..]));
        if (data.Length >= 4 && data[0] == 0xFF && data[1] == 0xD8) return jpeg(data);
        return null;
    }

    private static Vector2? jpeg(ReadOnlySpan<byte> data)
    {
        int i = 2;
        while (i + 9 < data.Length)
        {
            if (data[i] != 0xFF) return null;
            byte marker = data[i + 1];
            int length = BinaryPrimitives.ReadUInt16BigEndian(data[(i + 2)..]);
            // Start-of-frame markers hold the size; C4, C8 and CC are tables, not frames.
            bool frame = marker is >= 0xC0 and <= 0xCF && marker is not (0xC4 or 0xC8 or 0xCC);
            if (frame)
                return new Vector2(BinaryPrimitives.ReadUInt16BigEndian(data[(i + 7)..]), BinaryPrimitives.ReadUInt16BigEndian(data[(i + 5)..]));
            if (length < 2) return null;
            i += 2 + length;
        }
        return null;
    }
}
