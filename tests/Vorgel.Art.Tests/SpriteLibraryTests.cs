/*
 * Checks the sprite library through its public lookups and the pixels it renders: which names
 * exist, whether each one draws something, and whether related pictures can be told apart. Names
 * come from SpriteLibrary.Names, so a newly added sprite is covered by the geometry test, and by
 * the frame or background test when its name fits their pattern, without a change here. Pixel
 * counts and comparisons go through the Pixels helper. The tests keep no state between them and
 * dispose the bitmaps they render.
 */
using System.Text.RegularExpressions;
using SkiaSharp;
using Vorgel.Art.Sprites;

namespace Vorgel.Art.Tests;

public class SpriteLibraryTests
{
    /// <summary>
    /// Gives one test case per sprite, so a failure points at the sprite by name.
    /// </summary>
    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        foreach (var n in SpriteLibrary.Names) data.Add(n);
        return data;
    }

    /// <summary>
    /// Animations are listed by a few frames, often just the last. The frames between are still
    /// demanded, because the animation test requires numbers running from 0 without a gap:
    /// fx_bomb_big_5 here implies 0 to 4 there.
    /// </summary>
    private static readonly string[] Required =
    [
        "gold_50", "gold_100", "gold_250", "gold_500", "gold_1000", "rock_small", "rock_large", "diamond",
        "mouse_0", "mouse_3", "mousediamond_0", "mousediamond_3", "mysterybag", "barrel", "barrel_explode_0", "barrel_explode_5",
        "dynamite", "dynamite_explode_0", "dynamite_explode_5", "claw_open", "claw_hold", "miner_stand", "miner_idle_0", "miner_idle_3",
        "winch", "ledge", "fx_bomb_big_5", "fx_bomb_small_5", "fx_hidden_5", "fx_diamond_5", "fx_focus_5",
        "bg/bg0", "bg/bg1", "bg/bg2", "bg/bg3", "bg/bg4", "bg/cave", "bg/desert", "bg/ice", "bg/lava", "bg/emerald",
        "ui/panel", "ui/button", "ui/button_green", "ui/button_red", "ui/button_round", "ui/ruby", "ui/dollar", "ui/clock", "ui/target",
        "ui/star", "ui/star_empty", "ui/lock", "ui/cup", "ui/pause", "ui/play", "ui/retry", "ui/back", "ui/home",
        "ui/skill_rocks", "ui/skill_gold", "ui/skill_diamond", "ui/item_dynamite", "ui/item_strength", "ui/item_lucky",
        "ui/item_boost_gold", "ui/item_boost_rock", "ui/item_boost_diamond", "ui/item_timer",
        "seller_sad", "seller_happy", "seller_happy2", "ui/banner", "ui/hud_bar", "ui/counter",
    ];

    [Fact]
    public void Every_name_the_game_uses_exists_once()
    {
        var names = SpriteLibrary.Names.ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // Goes one way: a required name missing from the library fails, while extra library names
        // are fine.
        Assert.Empty(Required.Except(names));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Sprite_has_sane_geometry_and_draws_something(string name)
    {
        Assert.True(SpriteLibrary.TryGet(name, out var def));
        Assert.Equal(name, def.Name);
        Assert.True(def.Width > 0 && def.Height > 0);
        Assert.InRange(def.PivotX, 0f, 1f);
        Assert.InRange(def.PivotY, 0f, 1f);

        // The square size is asked for whatever the sprite's own proportions, and the bitmap must
        // come back exactly that large.
        using var bmp = SpriteLibrary.Render(name, 48, 48);
        Assert.Equal(48, bmp.Width);
        Assert.Equal(48, bmp.Height);
        int opaque = Pixels.CountVisible(bmp);
        // The bound is 2304 / 40 = 57 in whole numbers, so at least 58 pixels must be visible.
        Assert.True(opaque > 48 * 48 / 40, $"{name} drew only {opaque} visible pixels");
        Assert.True(Pixels.DistinctColours(bmp) > 3, $"{name} is a flat blot");
    }

    [Fact]
    public void Frames_of_each_animation_differ_from_their_neighbours()
    {
        // Splits a name at its last underscore before digits: fx_bomb_big_2 becomes fx_bomb_big
        // and 2, while seller_happy2 does not match. Gold is left out because its number is no
        // frame index; 50, 100, 250 would fail the run from 0 below.
        var groups = SpriteLibrary.Names
            .Select(n => Regex.Match(n, @"^(.*)_(\d+)$"))
            .Where(m => m.Success && !m.Groups[1].Value.StartsWith("gold", StringComparison.Ordinal))
            .GroupBy(m => m.Groups[1].Value, m => int.Parse(m.Groups[2].Value))
            .ToList();
        // These two guard the loop: if the pattern stopped matching, there would be no groups and
        // the test would pass without comparing anything.
        Assert.Contains(groups, g => g.Key == "mouse");
        Assert.Contains(groups, g => g.Key == "fx_focus");
        foreach (var g in groups)
        {
            var frames = g.OrderBy(i => i).ToList();
            // Frames must count up from 0 with no gap or repeat: 0, 1, 3 is compared with 0, 1, 2
            // and fails.
            Assert.Equal(Enumerable.Range(0, frames.Count), frames);
            // Compares each frame with the one before it. The last is not compared with the first,
            // and a group of one frame has nothing to compare.
            for (int i = 1; i < frames.Count; i++)
            {
                using var a = SpriteLibrary.Render($"{g.Key}_{frames[i - 1]}", 64, 64);
                using var b = SpriteLibrary.Render($"{g.Key}_{frames[i]}", 64, 64);
                Assert.True(Pixels.Difference(a, b) > 0.01, $"{g.Key} frames {frames[i - 1]} and {frames[i]} look the same");
            }
        }
    }

    [Fact]
    public void Distinct_sprites_of_a_family_look_distinct()
    {
        (string, string)[] pairs = [("claw_open", "claw_hold"), ("gold_50", "gold_1000"), ("seller_sad", "seller_happy"), ("bg/bg0", "bg/bg1"), ("ui/star", "ui/star_empty"), ("mouse_0", "mousediamond_0")];
        foreach (var (x, y) in pairs)
        {
            // Both are drawn at the same size whatever their own dimensions, so the pixels can be
            // compared place by place.
            using var a = SpriteLibrary.Render(x, 64, 64);
            using var b = SpriteLibrary.Render(y, 64, 64);
            Assert.True(Pixels.Difference(a, b) > 0.01, $"{x} and {y} look the same");
        }
    }

    [Fact]
    public void Rendering_is_repeatable()
    {
        // The whole pixel buffers must be equal, so a drawing that used the clock or an unseeded
        // random number would fail here.
        foreach (var name in new[] { "gold_1000", "bg/lava", "fx_bomb_big_2", "ui/panel" })
        {
            using var a = SpriteLibrary.Render(name, 96, 80);
            using var b = SpriteLibrary.Render(name, 96, 80);
            Assert.Equal(a.Bytes, b.Bytes);
        }
    }

    [Fact]
    public void Unknown_names_are_reported_absent()
    {
        // The name has the form of a real one, so a lookup that went by the gold prefix alone
        // would be caught.
        Assert.False(SpriteLibrary.TryGet("gold_77", out _));
        Assert.Null(SpriteLibrary.TryRender("gold_77", 32, 32));
        var ex = Assert.Throws<KeyNotFoundException>(() => SpriteLibrary.Render("bg/nowhere", 32, 32));
        Assert.Contains("bg/nowhere", ex.Message);
    }

    [Fact]
    public void Backgrounds_fill_the_whole_frame_at_every_aspect()
    {
        // The sizes are about 16:9, 2.13:1 and 4:3. A background that left a strip bare at one of
        // them would have fewer opaque pixels than w * h.
        foreach (var name in SpriteLibrary.Names.Where(n => n.StartsWith("bg/", StringComparison.Ordinal)))
        foreach (var (w, h) in new[] { (178, 100), (213, 100), (133, 100) })
        {
            using var bmp = SpriteLibrary.Render(name, w, h);
            Assert.Equal(w * h, Pixels.CountOpaque(bmp));
        }
    }

    [Fact]
    public void Ledge_tiles_seamlessly()
    {
        using var bmp = SpriteLibrary.Render("ledge", 1536, 48);
        // The two outer columns of a tiled strip must match, or a seam shows where copies meet.
        double diff = 0;
        for (int y = 0; y < bmp.Height; y++)
        {
            var l = bmp.GetPixel(0, y);
            var r = bmp.GetPixel(bmp.Width - 1, y);
            diff += Math.Abs(l.Alpha - r.Alpha) + Math.Abs(l.Red - r.Red);
        }
        // The limit applies to the average over rows: with 48 rows the sum must stay below 1152,
        // so single rows may differ by more than 24.
        Assert.True(diff / bmp.Height < 24, $"ledge edges differ by {diff / bmp.Height:F1} per row");
    }
}
