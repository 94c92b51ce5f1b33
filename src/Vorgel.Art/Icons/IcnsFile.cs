using System.Buffers.Binary;

namespace Vorgel.Art.Icons;

/// <summary>A macOS .icns: PNG images tagged with the type code of their size and pixel density.</summary>
public static class IcnsFile
{
    /// <summary>Each type code with the pixels it holds; the "@2x" kinds hold twice their point size.</summary>
    public static readonly IReadOnlyList<(string type, int pixels)> Kinds =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("icp6", 64), ("ic12", 64),
        ("ic07", 128), ("ic08", 256), ("ic13", 256), ("ic09", 512), ("ic14", 512), ("ic10", 1024),
    ];

    /// <param name="pngOfSize">The PNG image of a side in pixels, for every size in <see cref="Kinds"/>.</param>
    public static byte[] Write(Func<int, byte[]> pngOfSize)
    {
        var entries = Kinds.Select(k => (k.type, png: pngOfSize(k.pixels))).ToList();
        int total = 8 + entries.Sum(e => 8 + e.png.Length);
        var file = new byte[total];
        WriteHeader(file, 0, "icns", total);
        int at = 8;
        foreach (var (type, png) in entries)
        {
            WriteHeader(file, at, type, 8 + png.Length);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }
        return file;
    }

    private static void WriteHeader(byte[] file, int at, string type, int length)
    {
        for (int i = 0; i < 4; i++) file[at + i] = (byte)type[i];
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), length);
    }
}
