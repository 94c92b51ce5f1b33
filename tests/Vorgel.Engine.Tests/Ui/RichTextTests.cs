/*
 * Checks how colour tags in a text become runs of one colour each, and how a Text label caches
 * those runs. Describe flattens the spans into one string, such as "a:FFFFFFFF | b:FF0000FF", so a
 * single comparison covers the split, the order and the colours.
 */
using Vorgel.Engine.UI;

namespace Vorgel.Engine.Tests.Ui;

public class RichTextTests
{
    private static string Describe(IReadOnlyList<TextSpan> spans) =>
        string.Join(" | ", spans.Select(s => $"{s.text}:{Hex(s.color)}"));

    private static string Hex(Color c) =>
        $"{Byte(c.r):X2}{Byte(c.g):X2}{Byte(c.b):X2}{Byte(c.a):X2}";

    /// <summary>
    /// Rounds instead of truncating, so that a byte divided by 255 and multiplied back does not end
    /// up one too low.
    /// </summary>
    private static int Byte(float v) => (int)MathF.Round(v * 255f);

    /// <summary>
    /// A tag that can't be read, such as an unknown name, a wrong number of hex digits or a closing
    /// tag with nothing open, stays in the text as typed. Closing a tag returns to the colour
    /// around it, an unclosed one lasts to the end, and neighbouring runs of equal colour merge, so
    /// two red tags give one "ab".
    /// </summary>
    [Theory]
    [InlineData("plain", "plain:FFFFFFFF")]
    [InlineData("", "")]
    [InlineData("a<color=red>b</color>c", "a:FFFFFFFF | b:FF0000FF | c:FFFFFFFF")]
    [InlineData("<color=#00FF00>g</color>", "g:00FF00FF")]
    [InlineData("<color=#0000ff80>b</color>", "b:0000FF80")]
    [InlineData("<color=\"orange\">o</color>", "o:FFA500FF")]
    [InlineData("a<color=red>b<color=blue>c</color>d</color>e", "a:FFFFFFFF | b:FF0000FF | c:0000FFFF | d:FF0000FF | e:FFFFFFFF")]
    [InlineData("x<color=yellow>to the end", "x:FFFFFFFF | to the end:FFFF00FF")]
    [InlineData("<color=red>a<color=blue>b", "a:FF0000FF | b:0000FFFF")]
    [InlineData("<COLOR=Gray>g</Color>", "g:808080FF")]
    [InlineData("<color=red>a</color><color=#FF0000>b</color>", "ab:FF0000FF")]
    [InlineData("<color=red></color>", "")]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>:FFFFFFFF")]
    [InlineData("<color=#12345>x", "<color=#12345>x:FFFFFFFF")]
    [InlineData("<color=#F00>x", "<color=#F00>x:FFFFFFFF")]
    [InlineData("<color=#GGGGGG>x", "<color=#GGGGGG>x:FFFFFFFF")]
    [InlineData("<color=>x", "<color=>x:FFFFFFFF")]
    [InlineData("<color=red", "<color=red:FFFFFFFF")]
    [InlineData("</color>x", "</color>x:FFFFFFFF")]
    [InlineData("<b>x</b>", "<b>x</b>:FFFFFFFF")]
    [InlineData("a<color=red>b</color></color>", "a:FFFFFFFF | b:FF0000FF | </color>:FFFFFFFF")]
    [InlineData("<color=<color=red>x</color>", "<color=:FFFFFFFF | x:FF0000FF")]
    [InlineData("3 < 4 <color=lime>ok</color>", "3 < 4 :FFFFFFFF | ok:00FF00FF")]
    public void Parses_mark_up_into_coloured_runs(string text, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(text, Color.white)));

    /// <summary>
    /// An unknown name would leave the tag in the text, so even black on a black base proves that
    /// the name was read. Note that green is 008000, while lime is the full 00FF00.
    /// </summary>
    [Theory]
    [InlineData("red", "FF0000FF")]
    [InlineData("green", "008000FF")]
    [InlineData("blue", "0000FFFF")]
    [InlineData("yellow", "FFFF00FF")]
    [InlineData("white", "FFFFFFFF")]
    [InlineData("black", "000000FF")]
    [InlineData("orange", "FFA500FF")]
    [InlineData("grey", "808080FF")]
    [InlineData("gray", "808080FF")]
    [InlineData("cyan", "00FFFFFF")]
    [InlineData("magenta", "FF00FFFF")]
    [InlineData("purple", "800080FF")]
    [InlineData("brown", "A52A2AFF")]
    [InlineData("lime", "00FF00FF")]
    public void Knows_the_colour_names(string name, string rgba) =>
        Assert.Equal($"x:{rgba}", Describe(RichText.Parse($"<color={name}>x</color>", Color.black)));

    [Fact]
    public void Tag_colours_fade_with_the_base_colour()
    {
        var spans = RichText.Parse("a<color=#FF000080>b</color>", new Color(1, 1, 1, 0.5f));
        Assert.Equal(0.5f, spans[0].color.a, 3);
        // The tag's own alpha is multiplied by the base alpha: 0x80 is 128, so 0.5 * 128 / 255
        // gives about 0.251.
        Assert.Equal(0.5f * 128f / 255f, spans[1].color.a, 3);
    }

    [Fact]
    public void Text_parses_once_per_text_and_colour()
    {
        var label = new Text { text = "<color=red>a</color>b" };
        var first = label.spans;
        // The same list instance must come back, which shows that reading spans twice does not
        // parse twice.
        Assert.Same(first, label.spans);
        Assert.Equal("ab", label.visibleText);

        label.color = Color.black;
        var recoloured = label.spans;
        Assert.NotSame(first, recoloured);
        // Index 1 is the untagged "b", the run that takes the label's own colour.
        Assert.Equal(Color.black, recoloured[1].color);

        label.text = "<color=blue>c";
        Assert.Equal("c", label.visibleText);

        // Switching mark-up off must also drop the cached result, or the visible text would still
        // be "c".
        label.richText = false;
        Assert.Equal("<color=blue>c", label.visibleText);
    }
}
