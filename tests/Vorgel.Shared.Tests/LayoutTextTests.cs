/*
 * Checks the text form of stage layouts: a header, then object parts set off by "@", each with
 * fields split by "|". The shipped layouts are parsed and written back unchanged, and small
 * hand-made texts cover number handling, defaults, the short classic header and the error
 * messages. StageResources supplies the texts, LayoutText takes them apart and joins them, and
 * ChallengeLayout and ChallengeStageSetting read the challenge form.
 */
using Vorgel.Shared.Layouts;

namespace Vorgel.Shared.Tests;

public sealed class LayoutTextTests
{
    [Fact]
    public void Every_shipped_layout_reads_and_writes_back_byte_for_byte()
    {
        var paths = StageResources.layoutPaths.ToList();
        // The exact count, 250 classic and 100 challenge layouts, keeps the loop from passing on
        // an empty or partial list.
        Assert.Equal(350, paths.Count);
        foreach (var path in paths)
        {
            string text = StageResources.load(path)!;
            // Under German settings a number formatted with the current culture would turn 1.35
            // into 1,35 and break the comparison.
            string again = RegionalSettings.underGerman(() => rewrite(path, text));
            Assert.True(text == again, path);
        }
    }

    /// <summary>
    /// Classic and challenge layouts differ only in their header, so the objects are read the same
    /// way for both. The 12 is the number of templates, which allows template numbers 0 to 11.
    /// </summary>
    private static string rewrite(string path, string text)
    {
        var parts = LayoutText.parts(text);
        var objects = LayoutText.placements(text, 12);
        if (path.StartsWith("classic/", StringComparison.Ordinal)) return LayoutText.classic(LayoutText.classicBackground(text, parts), objects);
        var (background, json) = LayoutText.challengeHeader(parts);
        // The settings too: parsed and written again they give the same header.
        Assert.Equal(json, ChallengeStageSetting.parse(json).json());
        return LayoutText.challenge(background, json, objects);
    }

    [Theory]
    [InlineData("utf-8")]
    [InlineData("utf-8 bom")]
    [InlineData("utf-16 bom")]
    [InlineData("bad utf-8")]
    public void Resource_text_reads_as_a_byte_order_mark_detecting_reader_would(string form)
    {
        // The "ü" and "金" take two and three bytes in UTF-8, so decoding with a wrong encoding
        // changes the text visibly.
        const string text = "bg1|{\"timerVal\":60}@3|-8.9|1.35|0|{\"_tag\":\"gold ü 金\"}";
        byte[] bytes = form switch
        {
            "utf-8" => System.Text.Encoding.UTF8.GetBytes(text),
            "utf-8 bom" => [.. System.Text.Encoding.UTF8.Preamble, .. System.Text.Encoding.UTF8.GetBytes(text)],
            "utf-16 bom" => [.. System.Text.Encoding.Unicode.Preamble, .. System.Text.Encoding.Unicode.GetBytes(text)],
            _ => [.. System.Text.Encoding.UTF8.GetBytes(text), 0xC3, 0x28, 0xFF],
        };
        // The expected text comes from StreamReader itself. For the bad bytes at the end this
        // means that both must put in the same replacement characters.
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        Assert.Equal(reader.ReadToEnd(), StageResources.readText(new MemoryStream(bytes)));
    }

    [Fact]
    public void Numbers_are_exact_decimals_and_positions_their_float_conversion()
    {
        // Part 0 is the header, so index 1 is the first object.
        var o = LayoutText.placement(LayoutText.parts("bg1@3|-8.9|1.35|0|{\"dollar\":5}"), 1, 12);
        Assert.Equal(new LayoutPlacement(3, -8.9m, 1.35m, 0m, "{\"dollar\":5}"), o);
        Assert.Equal(new System.Numerics.Vector3(-8.9f, 1.35f, 0f), o.position);
        Assert.Equal("3|-8.9|1.35|0|{\"dollar\":5}", LayoutText.objectPart(o));
        // The writer uses the shortest form: 0.50 becomes 0.5, -1.0 becomes -1 and minus zero
        // becomes 0. Null data leaves out the fifth field with its separator.
        Assert.Equal("2|0.5|-1|0", LayoutText.objectPart(new LayoutPlacement(2, 0.50m, -1.0m, -0m, null)));
    }

    /// <summary>
    /// With 12 templates, 12 is the first number too high. In "@@" the part between the signs is
    /// empty, and splitting it still gives one field, hence "1 fields".
    /// </summary>
    [Theory]
    [InlineData("bg1@3|1|2", "needs at least 4")]
    [InlineData("bg1@x|1|2|0", "is not a number")]
    [InlineData("bg1@12|1|2|0", "no template 12")]
    [InlineData("bg1@-1|1|2|0", "no template -1")]
    [InlineData("bg1@3|1,5|2|0", "'1,5' is not a number")]
    [InlineData("bg1@@3|1|2|0", "part 1 has 1 fields")]
    public void Malformed_object_parts_name_the_fault(string text, string message)
    {
        var e = Assert.Throws<LayoutFormatException>(() => LayoutText.placements(text, 12));
        Assert.Contains(message, e.Message);
    }

    [Theory]
    [InlineData("bg1", "needs 2")]
    [InlineData("bg1|[1]", "not a JSON object")]
    [InlineData("bg1|{\"timerVal\":\"sixty\"}", "header")]
    [InlineData("bg1|{nope", "header")]
    public void Malformed_challenge_headers_are_format_errors(string text, string message)
    {
        var e = Assert.Throws<LayoutFormatException>(() => ChallengeLayout.parse(text));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Absent_settings_keep_their_defaults_and_the_slot_count_is_the_list_length()
    {
        var s = ChallengeStageSetting.parse("{\"timerVal\":45,\"autoDestroyList\":[0,0,0],\"isItemLucky\":true}");
        // 45 and true come from the text and 3 from the length of the list, whatever its values.
        // The last two are absent from the text and show the defaults.
        Assert.Equal((45, 3, true, 1000, 1.5m), (s.timerVal, s.destroySlots, s.isItemLucky, s.earningRequired, s.podRotationSpeed));
    }

    /// <summary>
    /// "bg12345|x" has nine characters and is kept whole, "|" included. The longer texts are cut at
    /// the first "@" or "|", so "bg3|ignored@0|1|2|0" gives "bg3".
    /// </summary>
    [Theory]
    [InlineData("bg1", "bg1", true)]
    [InlineData("bg12345|x", "bg12345|x", true)]
    [InlineData("bg2@0|1|2|0|{}", "bg2", false)]
    [InlineData("bg3|ignored@0|1|2|0", "bg3", false)]
    public void A_classic_header_shorter_than_ten_characters_is_only_a_background(string text, string background, bool only)
    {
        Assert.Equal(background, LayoutText.classicBackground(text, LayoutText.parts(text)));
        Assert.Equal(only, LayoutText.isBackgroundOnly(text));
    }

    [Fact]
    public void Shipped_stages_are_numbered_without_gaps()
    {
        Assert.Equal(100, StageResources.challengeStageCount);
        Assert.Equal(250, StageResources.classicLayoutCount);
        // Stages count from 1 to 100, and a number outside that range gives null instead of an
        // exception.
        Assert.NotNull(ChallengeLayout.shipped(100));
        Assert.Null(ChallengeLayout.shipped(101));
        Assert.Null(ChallengeLayout.shipped(0));
    }
}
