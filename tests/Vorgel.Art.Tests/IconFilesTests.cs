/*
 * Parses generated ICO and ICNS files by hand and decodes each embedded image, so the headers,
 * offsets and lengths must agree with the actual data. The PNGs come from the png helper, which
 * renders each size once and keeps it for the whole run. A last test samples two pixels of the
 * icon itself.
 */
using System.Buffers.Binary;
using SkiaSharp;
using Vorgel.Art.Icons;
using Vorgel.Art.Sprites;

namespace Vorgel.Art.Tests;

/// <summary>The icon containers read back as their formats define them, each image at its declared size.</summary>
public sealed class IconFilesTests
{
    private static readonly Dictionary<int, byte[]> Png = new();

    /// <summary>
    /// The lock covers lookup and insertion together, so a size is rendered only once even with
    /// parallel callers. The shared array is handed out itself, so callers must not modify it.
    /// </summary>
    private static byte[] png(int size)
    {
        lock (Png)
        {
            if (!Png.TryGetValue(size, out var bytes)) Png[size] = bytes = GameIcon.Png(size);
            return bytes;
        }
    }

    private static void AssertPngOfSize(ReadOnlySpan<byte> bytes, int size, string what)
    {
        using var bitmap = SKBitmap.Decode(bytes.ToArray());
        Assert.True(bitmap != null, $"{what}: not a PNG");
        Assert.Equal((size, size), (bitmap.Width, bitmap.Height));
    }

    [Fact]
    public void An_ico_directory_points_at_each_png_with_256_written_as_zero()
    {
        int[] sizes = [16, 48, 256];
        byte[] ico = IcoFile.Write(sizes.Select(s => (s, png(s))).ToList());

        // The 6-byte header holds a reserved 0, type 1 for icons and the image count, all
        // little-endian.
        Assert.Equal((0, 1, sizes.Length), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)), (int)BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4))));
        for (int i = 0; i < sizes.Length; i++)
        {
            // Entries are 16 bytes each and follow the header, so entry 2 starts at byte 38.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // The side is stored in one byte, which cannot hold 256, so the format writes 0 for
            // it. A side of 512 has no encoding at all and must be refused.
            int side = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(sizes[i], side);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            AssertPngOfSize(ico.AsSpan(offset, length), side, $"entry {i}");
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => IcoFile.Write([(512, png(16))]));
    }

    [Fact]
    public void An_icns_is_a_chain_of_tagged_pngs_whose_lengths_add_up()
    {
        byte[] icns = IcnsFile.Write(png);

        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var seen = new List<string>();
        // Starts after the 8-byte file header. Each chunk's big-endian length includes its own
        // 8-byte header, so adding it lands on the next tag.
        for (int at = 8; at < icns.Length;)
        {
            string type = System.Text.Encoding.ASCII.GetString(icns, at, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // Single throws on a tag that is not in the table or is listed twice.
            int pixels = IcnsFile.Kinds.Single(k => k.type == type).pixels;
            AssertPngOfSize(icns.AsSpan(at + 8, length - 8), pixels, type);
            seen.Add(type);
            at += length;
        }
        Assert.Equal(IcnsFile.Kinds.Select(k => k.type), seen);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(256)]
    public void The_icon_is_a_tile_with_clear_corners_and_gold_below_the_middle(int size)
    {
        using var icon = GameIcon.Render(size);
        Assert.Equal(0, icon.GetPixel(0, 0).Alpha);
        // Three quarters of the way down the centre line: (128, 192) at size 256 and (8, 12) at
        // size 16.
        var nugget = icon.GetPixel(size / 2, size * 3 / 4);
        Assert.True(nugget.Red > 180 && nugget.Green > 120 && nugget.Blue < 120, $"no gold at the nugget: {nugget}");
    }
}
