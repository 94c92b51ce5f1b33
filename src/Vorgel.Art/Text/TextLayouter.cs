/*
 * Lays out a request in two passes. The first cuts the text at newlines, has each paragraph shaped
 * and broken into lines, and lets PlaceLine set the glyphs from x = 0 while collecting the faces
 * used. The second needs the widest line and the tallest face of the whole text, so only then can
 * it align lines, set baselines and gather the ink bounds.
 */
using SkiaSharp;

namespace Vorgel.Art.Text;

/// <summary>Turns a request into lines of placed glyphs: paragraphs, shaping, wrapping, bidi order, alignment.</summary>
internal sealed class TextLayouter(FontSet fonts, ParagraphShaper shaper)
{
    public TextLayout Layout(TextRequest request)
    {
        var text = request.FullText();
        var colors = new SpanColors(request.Spans);
        var px = request.FontSize;
        var rawLines = new List<(List<PlacedGlyph> Glyphs, float Width, bool Rtl)>();
        var usedFaces = new HashSet<FontFace>();

        var paragraphStart = 0;
        // The test is <= so that empty text still gives one paragraph and a trailing newline gives
        // a last empty one: for "a\n" the second round starts at 2, the text's length.
        while (paragraphStart <= text.Length)
        {
            var newline = text.IndexOf('\n', paragraphStart);
            var paragraphEnd = newline < 0 ? text.Length : newline;
            var paragraph = WithoutControls(text[paragraphStart..paragraphEnd]);
            var shaped = shaper.Shape(paragraph, request.Bold, request.Direction);
            foreach (var (start, end) in LineBreaker.Break(shaped, px, request.MaxWidth))
            {
                rawLines.Add(PlaceLine(shaped, start, end, paragraphStart, px, colors, usedFaces));
            }
            paragraphStart = paragraphEnd + 1;
        }

        // Without any placed glyph there is no face to measure, and Max would throw on the empty
        // set. A sans face gives blank text its height.
        if (usedFaces.Count == 0)
        {
            usedFaces.Add(fonts[request.Bold ? FontKind.SansBold : FontKind.Sans]);
        }
        var ascent = usedFaces.Max(f => f.LineAscent) * px;
        var descent = usedFaces.Max(f => f.LineDescent) * px;
        var lineHeight = (ascent + descent) * (1f + request.LineSpacing);
        // Max also throws on an empty list, so the line breaker has to give at least one line for
        // the text.
        var width = rawLines.Max(l => l.Width);
        var alignFactor = request.Align switch
        {
            TextAlign.Center => 0.5f,
            TextAlign.Right => 1f,
            _ => 0f,
        };

        var lines = new List<TextLine>(rawLines.Count);
        var ink = SKRect.Empty;
        for (var i = 0; i < rawLines.Count; i++)
        {
            var (glyphs, lineWidth, rtl) = rawLines[i];
            // In a box 200 wide, a line of 120 moves by 40 when centred and by 80 when
            // right-aligned.
            var left = (width - lineWidth) * alignFactor;
            var shifted = glyphs.ConvertAll(g => g with { X = g.X + left });
            var baseline = ascent + i * lineHeight;
            lines.Add(new TextLine(shifted, left, lineWidth, baseline, rtl));
            foreach (var g in shifted)
            {
                var bounds = g.Face.BoundsOf(g.GlyphId);
                if (!bounds.IsEmpty)
                {
                    ink.Union(new SKRect(
                        g.X + bounds.Left * px, baseline + g.Y + bounds.Top * px,
                        g.X + bounds.Right * px, baseline + g.Y + bounds.Bottom * px));
                }
            }
        }
        // Line spacing counts between lines only. With ascent 8, descent 2 and spacing 0.5 the
        // pitch is 15, and three lines are 2 * 15 + 10 = 40 high.
        var height = (rawLines.Count - 1) * lineHeight + ascent + descent;
        return new TextLayout(lines, width, height, ascent, lineHeight, ink);
    }

    private static (List<PlacedGlyph>, float, bool) PlaceLine(
        ShapedParagraph shaped, int start, int end, int textOffset, float px, SpanColors colors, HashSet<FontFace> usedFaces)
    {
        var pieces = new List<(ShapedRun Run, int First, int Count)>();
        foreach (var run in shaped.Runs)
        {
            if (run.End <= start || run.Start >= end)
            {
                continue;
            }
            int first = -1, last = -1;
            // A run may continue over a line break, so only glyphs with clusters inside the line
            // are taken. Clusters rise or fall steadily within a run, which makes first to last
            // one unbroken stretch.
            for (var g = 0; g < run.Glyphs.Length; g++)
            {
                if (run.Clusters[g] >= start && run.Clusters[g] < end)
                {
                    if (first < 0)
                    {
                        first = g;
                    }
                    last = g;
                }
            }
            if (first >= 0)
            {
                pieces.Add((run, first, last - first + 1));
            }
        }

        // Reordering has to follow line breaking, as it depends on which runs share the line.
        // Levels 1, 2, 1 give the order 2, 1, 0; glyphs inside a run are already in visual order.
        var order = SimpleBidi.VisualOrder(pieces.ConvertAll(p => p.Run.Level));
        var glyphs = new List<PlacedGlyph>();
        var x = 0f;
        foreach (var index in order)
        {
            var (run, first, count) = pieces[index];
            usedFaces.Add(run.Face);
            for (var g = first; g < first + count; g++)
            {
                // Run clusters count from the paragraph's start, while colours and callers use
                // indices into the whole text.
                var cluster = run.Clusters[g] + textOffset;
                // HarfBuzz offsets point up and Y here grows downwards, hence the minus sign.
                // Offsets shift this glyph alone; the pen moves by the advance.
                glyphs.Add(new PlacedGlyph(
                    run.Face, run.Glyphs[g], cluster, x + run.OffsetsX[g] * px, -run.OffsetsY[g] * px,
                    run.Advances[g] * px, run.IsRightToLeft, colors.At(cluster)));
                x += run.Advances[g] * px;
            }
        }
        return (glyphs, x, shaped.IsRightToLeft);
    }

    // Tabs, carriage returns and other controls have no glyph; as spaces they keep cluster indices intact.
    private static string WithoutControls(string paragraph) =>
        paragraph.AsSpan().ContainsAnyInRange('\0', '\u001F') || paragraph.Contains('\u007F')
            ? string.Create(paragraph.Length, paragraph, static (chars, source) =>
            {
                for (var i = 0; i < chars.Length; i++)
                {
                    chars[i] = char.IsControl(source[i]) ? ' ' : source[i];
                }
            })
            : paragraph;
}
