namespace Vorgel.Art.Text;

/// <summary>A paragraph (text between line breaks) shaped once, in logical run order.</summary>
internal sealed class ShapedParagraph(string text, bool isRightToLeft, IReadOnlyList<ShapedRun> runs, float[] charAdvances, bool[] clusterStarts)
{
    public string Text { get; } = text;

    public bool IsRightToLeft { get; } = isRightToLeft;

    public IReadOnlyList<ShapedRun> Runs { get; } = runs;

    /// <summary>Advance in ems credited to each character (the first of its cluster).</summary>
    public float[] CharAdvances { get; } = charAdvances;

    /// <summary>Whether a glyph cluster starts at each character, the only places a word may be split.</summary>
    public bool[] ClusterStarts { get; } = clusterStarts;
}
