/*
 * Checks how texts and sprites are found by path. Embedded texts come from the resources of this
 * test assembly, a composite asks its sources in the order given, and the sprite catalog answers
 * with a size and a pivot. A miss gives null or false instead of an exception.
 */
using System.Numerics;
using Vorgel.Engine.Content;

namespace Vorgel.Engine.Tests.Content;

public class TextResourceTests
{
    /// <summary>
    /// The expected strings repeat the embedded text files, so a change to one of those files needs
    /// the same change in its row.
    /// </summary>
    private static readonly EmbeddedTextResources Embedded = new(typeof(TextResourceTests).Assembly);

    /// <summary>
    /// Backslashes and a leading slash are accepted, but the extension must be left off and upper
    /// and lower case must match.
    /// </summary>
    [Theory]
    [InlineData("classic/12", "layout twelve\nline two")]
    [InlineData("top", "root text")]
    [InlineData("lang/de", "greeting=Grüß dich")]
    [InlineData("lang/deep/inner", "nested")]
    [InlineData("lang\\deep\\inner", "nested")]
    [InlineData("/classic/12", "layout twelve\nline two")]
    [InlineData("classic/13", null)]
    [InlineData("classic/12.txt", null)]
    [InlineData("Classic/12", null)]
    [InlineData("", null)]
    public void Embedded_texts_are_found_by_folder_and_file_name(string path, string? expected)
    {
        Assert.Equal(expected, Embedded.Load(path));
    }

    [Fact]
    public void Embedded_names_use_slashes()
    {
        Assert.Contains("lang/deep/inner", Embedded.Paths);
        Assert.DoesNotContain(Embedded.Paths, p => p.Contains('\\'));
    }

    [Fact]
    public void The_first_source_that_has_a_path_answers()
    {
        var overrides = new DictionaryTextResources { ["classic/12"] = "override", ["only/here"] = "x" };
        var texts = new CompositeTextResources(overrides, Embedded);
        Assert.Equal("override", texts.Load("classic/12"));
        Assert.Equal("root text", texts.Load("top"));
        // The key was stored with a slash, so the lookup has to treat both separators alike.
        Assert.Equal("x", texts.Load("only\\here"));
        Assert.Null(texts.Load("nowhere"));

        // A null entry counts as not having the path, so the question goes on to the embedded
        // text.
        overrides["classic/12"] = null;
        Assert.Equal("layout twelve\nline two", texts.Load("classic/12"));
    }

    [Fact]
    public void Sprite_catalog_reports_size_and_pivot_of_known_names_only()
    {
        var sprites = new DictionarySpriteCatalog();
        sprites.Add("bg/bg3", new Vector2(17.8f, 10f));
        sprites.Add("avatar/7", new Vector2(1, 1), new Vector2(0, 1));

        Assert.True(sprites.TryGet("bg/bg3", out var size, out var pivot));
        // A sprite added without a pivot gets its centre, (0.5, 0.5).
        Assert.Equal((new Vector2(17.8f, 10f), new Vector2(0.5f, 0.5f)), (size, pivot));
        Assert.True(sprites.TryGet("avatar/7", out _, out pivot));
        Assert.Equal(new Vector2(0, 1), pivot);
        Assert.False(sprites.TryGet("bg/bg4", out _, out _));
    }
}
