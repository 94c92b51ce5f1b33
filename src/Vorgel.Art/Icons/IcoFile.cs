namespace Vorgel.Art.Icons;

/// <summary>A Windows .ico holding one PNG image per size (the form Windows has read since Vista).</summary>
public static class IcoFile
{
    /// <param name="images">Square PNG images and their side in pixels, at most 256.</param>
    public static byte[] Write(IReadOnlyList<(int size, byte[] png)> images)
    {
        using var output = new MemoryStream();
        using var w = new BinaryWriter(output);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)images.Count);
        int offset = 6 + 16 * images.Count;
        foreach (var (size, png) in images)
        {
            if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(images), size, "an .ico image is 1 to 256 pixels wide");
            // 256 is written as 0: the field is one byte.
            w.Write((byte)(size % 256));
            w.Write((byte)(size % 256));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images) w.Write(png);
        w.Flush();
        return output.ToArray();
    }
}
