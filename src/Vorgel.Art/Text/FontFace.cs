using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorgel.Art.Text;

/// <summary>One loaded font: the Skia typeface that draws it and the HarfBuzz font that shapes it.</summary>
public sealed class FontFace : IDisposable
{
    private readonly HarfBuzzSharp.Blob blob;
    private readonly HarfBuzzSharp.Face face;
    private readonly ConcurrentDictionary<ushort, SKRect> glyphBounds = new();
    private readonly SKFont measuringFont;
    private IntPtr fontData;

    internal FontFace(FontKind kind, string fileName, byte[] data)
    {
        Kind = kind;
        FileName = fileName;
        using (var skData = SKData.CreateCopy(data))
        {
            Typeface = SKTypeface.FromData(skData)
                ?? throw new InvalidDataException($"Font file '{fileName}' could not be read as a font.");
        }
        // HarfBuzz reads the font bytes for as long as the face lives, so they sit in unmanaged memory
        // that the garbage collector cannot move (a blob over a managed array reads garbage after a compaction).
        fontData = Marshal.AllocHGlobal(data.Length);
        Marshal.Copy(data, 0, fontData, data.Length);
        blob = new HarfBuzzSharp.Blob(fontData, data.Length, HarfBuzzSharp.MemoryMode.ReadOnly);
        blob.MakeImmutable();
        face = new HarfBuzzSharp.Face(blob, 0);
        UnitsPerEm = face.UnitsPerEm;
        ShapingFont = new HarfBuzzSharp.Font(face);
        ShapingFont.SetScale(UnitsPerEm, UnitsPerEm);

        measuringFont = new SKFont(Typeface, UnitsPerEm) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        var metrics = measuringFont.Metrics;
        Ascent = -metrics.Ascent / UnitsPerEm;
        Descent = metrics.Descent / UnitsPerEm;
        // Some faces (Arabic) reserve room for rare stacked marks; lines use a tighter pitch and the
        // bitmap grows to the real ink instead.
        LineAscent = MathF.Min(Ascent, MaxLineAscent);
        LineDescent = MathF.Min(Descent, MaxLineDescent);
    }

    private const float MaxLineAscent = 1.16f;
    private const float MaxLineDescent = 0.45f;

    public FontKind Kind { get; }

    public string FileName { get; }

    public SKTypeface Typeface { get; }

    public int UnitsPerEm { get; }

    /// <summary>Ascent above the baseline as a fraction of the em.</summary>
    public float Ascent { get; }

    /// <summary>Descent below the baseline as a fraction of the em.</summary>
    public float Descent { get; }

    /// <summary>Part of the line above the baseline, in ems.</summary>
    public float LineAscent { get; }

    /// <summary>Part of the line below the baseline, in ems.</summary>
    public float LineDescent { get; }

    /// <summary>Only the Latin faces come in a real bold; the others are emboldened when bold is asked for.</summary>
    public bool NeedsSyntheticBold => Kind is not (FontKind.Sans or FontKind.SansBold);

    internal HarfBuzzSharp.Font ShapingFont { get; }

    private SKRect MeasureBounds(ushort glyph)
    {
        Span<ushort> ids = [glyph];
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        lock (measuringFont)
        {
            measuringFont.GetGlyphWidths(ids, widths, bounds, null);
        }
        var scale = 1f / UnitsPerEm;
        return new SKRect(bounds[0].Left * scale, bounds[0].Top * scale, bounds[0].Right * scale, bounds[0].Bottom * scale);
    }

    public bool HasGlyph(int codepoint) => GlyphFor(codepoint) != 0;

    /// <summary>The nominal (cmap) glyph of a character, 0 when the face lacks it.</summary>
    public ushort GlyphFor(int codepoint) =>
        ShapingFont.TryGetNominalGlyph((uint)codepoint, out var glyph) ? (ushort)glyph : (ushort)0;

    /// <summary>Ink bounds of a glyph in ems relative to its origin, y down.</summary>
    public SKRect BoundsOf(ushort glyph) => glyphBounds.GetOrAdd(glyph, MeasureBounds);

    public override string ToString() => FileName;

    public void Dispose()
    {
        measuringFont.Dispose();
        ShapingFont.Dispose();
        face.Dispose();
        blob.Dispose();
        Typeface.Dispose();
        if (fontData != IntPtr.Zero)
        {
            Marshal.FreeHGlobal(fontData);
            fontData = IntPtr.Zero;
        }
    }
}
