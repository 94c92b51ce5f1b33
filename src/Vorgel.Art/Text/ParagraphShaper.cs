/*
 * Turns one paragraph into HarfBuzz glyph runs measured in ems. Shape tries the cache and calls
 * ShapeUncached on a miss, which works out a level, a script and a face for each UTF-16 unit, cuts
 * the text wherever one of the three changes and hands each stretch to ShapeRun. Those arrays are
 * as long as the text, so one index means the same place in them, in the text and in the glyph
 * clusters. The cache is shared between callers and is touched only while gate is held.
 */
namespace Vorgel.Art.Text;

/// <summary>
/// Splits a paragraph into runs by face, script and bidi level and shapes each with HarfBuzz.
/// Results are cached per (text, bold, direction); they do not depend on size or colour.
/// </summary>
internal sealed class ParagraphShaper(FontSet fonts, int cacheLimit = 4096)
{
    private readonly Dictionary<(string Text, bool Bold, TextDirection Direction), ShapedParagraph> cache = [];
    private readonly Lock gate = new();

    public ShapedParagraph Shape(string text, bool bold, TextDirection direction)
    {
        var key = (text, bold, direction);
        lock (gate)
        {
            if (cache.TryGetValue(key, out var cached))
            {
                return cached;
            }
        }
        // Shaping runs outside the lock, so a long paragraph does not hold up other callers. Two
        // threads may miss on the same key and both shape it; the later result then replaces an
        // equivalent one.
        var shaped = ShapeUncached(text, bold, direction);
        lock (gate)
        {
            // A full cache is emptied whole, not trimmed by age: at a limit of 4096, storing after
            // the 4096th entry clears them all and leaves just the new one.
            if (cache.Count >= cacheLimit)
            {
                cache.Clear();
            }
            cache[key] = shaped;
        }
        return shaped;
    }

    private ShapedParagraph ShapeUncached(string text, bool bold, TextDirection direction)
    {
        var rtl = direction == TextDirection.RightToLeft
            || (direction == TextDirection.Auto && SimpleBidi.HasRightToLeft(text));
        var levels = SimpleBidi.ResolveLevels(text, rtl);
        var scripts = ResolveScripts(text);
        var faces = ResolveFaces(text, bold);

        var runs = new List<ShapedRun>();
        var advances = new float[text.Length];
        var clusterStarts = new bool[text.Length];
        var start = 0;
        // The loop goes one step past the last character, so that i == text.Length closes the
        // final run. Empty text never enters it and yields no runs.
        for (var i = 1; i <= text.Length; i++)
        {
            if (i < text.Length && faces[i] == faces[start] && levels[i] == levels[start] && scripts[i] == scripts[start])
            {
                continue;
            }
            var run = ShapeRun(text, start, i, faces[start], levels[start], scripts[start]);
            for (var g = 0; g < run.Glyphs.Length; g++)
            {
                // Glyphs can share a cluster, so advances add up: a base of 0.5 and a mark of 0 at
                // index 3 give 0.5 there. Characters merged into an earlier cluster, as in a
                // ligature, keep 0 and false.
                advances[run.Clusters[g]] += run.Advances[g];
                clusterStarts[run.Clusters[g]] = true;
            }
            runs.Add(run);
            start = i;
        }
        return new ShapedParagraph(text, rtl, runs, advances, clusterStarts);
    }

    private static ShapedRun ShapeRun(string text, int start, int end, FontFace face, byte level, TextScript script)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        // Passing the whole text with an offset gives HarfBuzz the characters around the run as
        // context, and makes clusters count from the start of the paragraph instead of the run.
        buffer.AddUtf16(text, start, end - start);
        buffer.Direction = level % 2 == 1 ? HarfBuzzSharp.Direction.RightToLeft : HarfBuzzSharp.Direction.LeftToRight;
        buffer.Script = ScriptClassifier.ToHarfBuzz(script);
        buffer.Language = new HarfBuzzSharp.Language(ScriptClassifier.LanguageTag(script));
        face.ShapingFont.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var count = infos.Length;
        var glyphs = new ushort[count];
        var clusters = new int[count];
        var advances = new float[count];
        var offsetsX = new float[count];
        var offsetsY = new float[count];
        // With 1000 units per em, an advance of 600 becomes 0.6.
        var em = 1f / face.UnitsPerEm;
        for (var g = 0; g < count; g++)
        {
            // After shaping, Codepoint holds a glyph index in the face, no longer a character.
            glyphs[g] = (ushort)infos[g].Codepoint;
            clusters[g] = (int)infos[g].Cluster;
            advances[g] = positions[g].XAdvance * em;
            offsetsX[g] = positions[g].XOffset * em;
            offsetsY[g] = positions[g].YOffset * em;
        }
        return new ShapedRun(face, start, end, level, glyphs, clusters, advances, offsetsX, offsetsY);
    }

    // Common characters (spaces, digits, punctuation) and marks take the script around them.
    private static TextScript[] ResolveScripts(string text)
    {
        var scripts = new TextScript[text.Length];
        var last = TextScript.Common;
        for (var i = 0; i < text.Length; i++)
        {
            // The second half of a surrogate pair counts as Inherited and so repeats the script
            // just stored for the first half, which keeps the pair in one run.
            var own = char.IsLowSurrogate(text[i]) && i > 0 ? TextScript.Inherited : ScriptClassifier.Of(CodePoint(text, i));
            if (own is TextScript.Common or TextScript.Inherited)
            {
                scripts[i] = last;
            }
            else
            {
                // True only until the first real script appears, since last never returns to
                // Common. In "1 a" the digit and the space wait as Common and become Latin when i
                // reaches 2.
                if (last == TextScript.Common)
                {
                    for (var k = 0; k < i; k++)
                    {
                        scripts[k] = own;
                    }
                }
                scripts[i] = last = own;
            }
        }
        return scripts;
    }

    // Marks stay with their base; punctuation and spaces stay with the neighbour's face when it has them,
    // so an Arabic phrase or a Chinese sentence shapes as one run.
    private FontFace[] ResolveFaces(string text, bool bold)
    {
        var faces = new FontFace[text.Length];
        var fixedFace = new bool[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsLowSurrogate(text[i]) && i > 0)
            {
                continue;
            }
            var cp = CodePoint(text, i);
            if (ScriptClassifier.Of(cp) is not (TextScript.Common or TextScript.Inherited))
            {
                faces[i] = fonts.FaceFor(cp, bold);
                fixedFace[i] = true;
            }
        }
        // Needs the first pass complete, because NextFixed looks ahead for faces. Going left to
        // right also means faces[i - 1] is already settled here.
        for (var i = 0; i < text.Length; i++)
        {
            if (fixedFace[i])
            {
                continue;
            }
            if (char.IsLowSurrogate(text[i]) && i > 0)
            {
                faces[i] = faces[i - 1];
                continue;
            }
            var cp = CodePoint(text, i);
            var neighbour = i > 0 ? faces[i - 1] : NextFixed(faces, fixedFace, i);
            // The two joiners skip the HasGlyph test: a change of face here would end the run and
            // cut the letters they act on apart.
            if (cp is 0x200C or 0x200D && neighbour is not null)
            {
                faces[i] = neighbour;
            }
            else if (neighbour is not null && neighbour.HasGlyph(cp))
            {
                faces[i] = neighbour;
            }
            else
            {
                // The left neighbour lacks the glyph, so the next character with a face of its own
                // is tried, and the font set is asked last.
                var next = NextFixed(faces, fixedFace, i);
                faces[i] = next is not null && next.HasGlyph(cp) ? next : fonts.FaceFor(cp, bold);
            }
        }
        return faces;
    }

    private static FontFace? NextFixed(FontFace[] faces, bool[] fixedFace, int from)
    {
        for (var k = from + 1; k < faces.Length; k++)
        {
            if (fixedFace[k])
            {
                return faces[k];
            }
        }
        return null;
    }

    /// <summary>
    /// An unpaired surrogate comes back as its own value, which ScriptClassifier.Of classes as
    /// Common.
    /// </summary>
    private static int CodePoint(string text, int i) =>
        char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
            ? char.ConvertToUtf32(text[i], text[i + 1])
            : text[i];
}
