/*
 * Checks how layout text becomes a stage: which layout a level uses, how the parts turn into a
 * background and placed objects, and what happens when the text is malformed. Tests put their own
 * text into host.texts before the scene starts, since loading the stage reads it, and then look at
 * the created objects or the log. A part is split off by '@' and its fields by '|': template
 * index, three position values and a JSON object.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Play;

public sealed class LayoutLoadingTests
{
    /// <summary>
    /// Up to 250 a level has its own number; after that the rows agree with level % 250 + 1. So 251
    /// gives 2, 499 gives 250, and layout 1 comes back at level 500.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(250, 250)]
    [InlineData(251, 2)]
    [InlineData(499, 250)]
    [InlineData(500, 1)]
    [InlineData(501, 2)]
    public void Levels_past_the_last_layout_reuse_the_layouts(int level, int layout) =>
        Assert.Equal(layout, StageLoader.classicLayoutNumber(level));

    [Fact]
    public void Level_251_places_the_objects_of_layout_2()
    {
        using var host = new PlayHost();
        host.texts["classic/2"] = "bg2@0|1.5|-2|0|{\"dollar\":77}@5|-3|-1|0|{}";
        // This text would give another background and a single object, so the test fails if level
        // 251 reads the layout of its own number.
        host.texts["classic/251"] = "bg4@0|0|0|0|{}";
        host.startClassic(level: 251);
        host.stepFrame();

        var rods = host.runtime.FindObjectsOfType<Rod>();
        Assert.Equal(2, rods.Count);
        Assert.Contains(rods, r => r.dollar == 77 && r.transform.position == new Vector3(1.5f, -2, 0));
        Assert.Equal("bg/bg2", BackgroundManager.instance!.GetComponent<SpriteRenderer>()!.sprite!.name);
    }

    [Fact]
    public void A_layout_shorter_than_10_characters_is_only_a_background()
    {
        using var host = new PlayHost();
        // These 8 characters hold an object part with too few fields, yet the background name
        // before the '@' is still used.
        host.texts["classic/1"] = "cave@0|1";
        host.startClassic();
        host.stepFrame();
        Assert.Empty(host.runtime.FindObjectsOfType<Rod>());
        Assert.Equal("bg/cave", BackgroundManager.instance!.GetComponent<SpriteRenderer>()!.sprite!.name);
    }

    [Fact]
    public void A_placed_object_takes_the_layouts_values_but_keeps_its_templates_tag()
    {
        using var host = new PlayHost();
        // The _tag value tries to turn the mouse into gold and must have no effect, while speed 2
        // with faceToRightFirst false must show up as a velocity of -2 along x.
        host.texts["classic/1"] =
            "desert|x@8|-4|-3|0|{\"_tag\":\"gold\",\"speed\":2,\"faceToRightFirst\":false,\"dollar\":31}@10|4|-3|0|{\"boxType\":3,\"slowDown\":2.25}";
        host.startClassic();
        host.stepFrame();
        var mouse = host.runtime.FindObjectsOfType<Mouse>().Single();
        var bag = host.runtime.FindObjectsOfType<MysteryBox>().Single();
        Assert.Equal("mouse", mouse.tag);
        Assert.Equal(31, mouse.dollar);
        Assert.Equal(new Vector2(-2, 0), mouse.GetComponent<Vorgel.Engine.Physics.Rigidbody2D>()!.velocity);
        Assert.Equal(3, bag.boxType);
        Assert.Equal(2.25f, bag.slowDown);
    }

    /// <summary>
    /// Parts count from 0 with the background, so the first object is part 1; its fields also count
    /// from 0. In the row with template 99 the first object is valid and the report names part 2. A
    /// decimal comma, as in 1,5, is an error in field 1.
    /// </summary>
    public static TheoryData<string?, string> Malformed => new()
    {
        { null, "no such resource" },
        { "bg1@0|1.25|2", "part 1" },
        { "bg1@0|1|2|0|{}@99|0|0|0|{}", "part 2" },
        { "bg1@0|1,5|2|0|{}", "part 1 field 1" },
        { "bg1@x|1|2|0|{}", "part 1 field 0" },
        { "bg1@0|1|2|0", "part 1" },
        { "bg1@0|1|2|0|not json", "part 1" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_layout_is_reported_once_and_the_stage_still_starts(string? layout, string reported)
    {
        // Without the shipped layouts the null row really finds no text; otherwise the game's own
        // classic/1 would be loaded.
        using var host = new PlayHost { useShippedLayouts = false };
        if (layout != null) host.texts["classic/1"] = layout;
        host.startClassic(level: 1);
        host.untilPlaying();

        var errors = host.log.Lines.Where(e => e.Level == LogLevel.Error).ToList();
        var line = Assert.Single(errors);
        Assert.Contains("classic/1", line.Message);
        Assert.Contains(reported, line.Message);
        Assert.Equal("650", host.gm.txtTarget!.text);
        // The step goes slightly beyond one second so that the first tick has passed; 59 shows
        // that the clock runs despite the error.
        host.stepSeconds(1.1f);
        Assert.Equal("59", host.gm.txtTimer!.text);
    }

    /// <summary>
    /// The last value is the number of mice left on the field: a bad header places none, while a
    /// fault in part 2 keeps the mouse already placed by part 1.
    /// </summary>
    public static TheoryData<string, string, int> MalformedChallenge => new()
    {
        { "bg1", "header has 1 fields", 0 },
        { "bg1|[]@8|-4|-3|0|{\"dollar\":31}", "header: the JSON field is not a JSON object", 0 },
        { "bg1|{}@8|-4|-3|0|{\"dollar\":31}@99|0|0|0|{}", "part 2 field 0: no template 99", 1 },
        { "bg1|{}@8|-4|-3|0|{\"dollar\":31}@8|1|-3|0", "part 2 has no JSON field", 1 },
    };

    [Theory]
    [MemberData(nameof(MalformedChallenge))]
    public void A_malformed_challenge_layout_stops_at_the_same_part_when_its_kept_reading_is_used(string layout, string reported, int placed)
    {
        // The second host is handed the same string, so it plays the reading kept from the first.
        for (int round = 0; round < 2; round++)
        {
            using var host = new PlayHost { useShippedLayouts = false };
            host.texts["challenge/3"] = layout;
            host.startChallenge(3);
            host.stepFrame();
            // Each round has a new host with its own log, so the kept reading must report its
            // error again and not only on the first use.
            var line = Assert.Single(host.log.Lines, e => e.Level == LogLevel.Error);
            Assert.StartsWith($"layout 'challenge/3': {reported}", line.Message);
            var mice = host.runtime.FindObjectsOfType<Mouse>().ToList();
            Assert.Equal(placed, mice.Count);
            Assert.All(mice, m => Assert.Equal(31, m.dollar));
        }
    }
}
