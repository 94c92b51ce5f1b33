namespace Vorgel.Art.Text;

/// <summary>
/// Glyphs HarfBuzz produced for one run of a paragraph (one face, script and level), in visual
/// order within the run. Advances and offsets are in ems, so one shaping serves every size.
/// </summary>
internal sealed class ShapedRun(
    FontFace face, int start, int end, byte level, ushort[] glyphs, int[] clusters,
    float[] advances, float[] offsetsX, float[] offsetsY)
{
    public FontFace Face { get; } = face;

    /// <summary>First character of the run in the paragraph.</summary>
    public int Start { get; } = start;

    /// <summary>One past the last character of the run.</summary>
    public int End { get; } = end;

    public byte Level { get; } = level;

    public bool IsRightToLeft => Level % 2 == 1;

    public ushort[] Glyphs { get; } = glyphs;

    /// <summary>Paragraph index of the first character each glyph came from.</summary>
    public int[] Clusters { get; } = clusters;

    public float[] Advances { get; } = advances;

    public float[] OffsetsX { get; } = offsetsX;

    /// <summary>Upward offsets, as HarfBuzz gives them.</summary>
    public float[] OffsetsY { get; } = offsetsY;
}
