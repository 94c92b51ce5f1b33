/*
 * Runs the level generator once and holds its output against the shipped resources, the item
 * catalog and the rules of play. Most tests go through layouts, which picks one mode's texts and
 * parses them into numbered layouts. From there they check each object's data, the geometry of the
 * field through Footprint, and the money on it through payout. A change to the generator, its
 * curves or the catalog can fail here until the resources are generated again.
 */
using System.Globalization;
using Vorgel.Levels.Generation;
using Vorgel.Shared.Layouts;
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Levels;

/// <summary>The layouts shipped in the game: what the generator makes today, readable, and playable in shape.</summary>
public sealed class GeneratedLayoutsTests
{
    /// <summary>
    /// Generated once for the class and only read by the tests, so they can share it.
    /// </summary>
    private static readonly IReadOnlyList<GeneratedLayout> generated = LevelGenerator.generateAll();
    private static readonly string[] classicBackgrounds = ["bg0", "bg1", "bg2", "bg3", "bg4"];
    private static readonly string[] challengeBackgrounds = [.. classicBackgrounds, "cave", "desert", "ice", "lava", "emerald"];

    /// <summary>
    /// The number is what follows the mode and slash, so "classic/12" gives 12. Layouts come in the
    /// generator's order, which several tests depend on, and the query is lazy, so each enumeration
    /// parses the texts again.
    /// </summary>
    private static IEnumerable<(int number, ParsedLayout layout)> layouts(string mode) =>
        generated.Where(g => g.resourceName.StartsWith(mode + "/", StringComparison.Ordinal))
            .Select(g => (int.Parse(g.resourceName[(mode.Length + 1)..]), ParsedLayout.parse(g.text, mode == "challenge")));

    [Fact]
    public void Shipped_resources_equal_the_generator_output()
    {
        // Keeps only numbered layouts: the character after the slash must be a digit, and the
        // length check keeps a name ending in the slash from being indexed past its end.
        var shipped = StageResources.layoutPaths
            .Where(n => n.StartsWith("classic/", StringComparison.Ordinal) || n.StartsWith("challenge/", StringComparison.Ordinal))
            .Where(n => n.Length > n.IndexOf('/') + 1 && char.IsAsciiDigit(n[n.IndexOf('/') + 1]))
            .ToHashSet();
        // Comparing both sorted lists catches a resource that was never shipped as well as one the
        // generator no longer makes.
        Assert.Equal(generated.Select(g => g.resourceName).Order(), shipped.Order());
        var stale = generated.Where(g => StageResources.load(g.resourceName) != g.text).Select(g => g.resourceName).ToList();
        Assert.True(stale.Count == 0, "run `dotnet run --project tools/Vorgel.Levels -- generate`; stale: " + string.Join(", ", stale.Take(10)));
    }

    [Fact]
    public void Layout_text_ignores_the_regional_settings()
    {
        // The finally block puts this back even when an assertion throws, so later tests do not
        // run with German formatting.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        string classic = LevelGenerator.classic(40).text, challenge = LevelGenerator.challenge(60).text;
        try
        {
            // German writes 1.5 as "1,5", so any number formatted with the current culture would
            // change the text.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(classic, LevelGenerator.classic(40).text);
            Assert.Equal(challenge, LevelGenerator.challenge(60).text);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void The_generator_covers_every_layout_number()
    {
        // Equal compares in sequence, so this also proves that numbers rise from 1 without gaps or
        // repeats.
        Assert.Equal(Enumerable.Range(1, 250), layouts("classic").Select(l => l.number));
        Assert.Equal(Enumerable.Range(1, 100), layouts("challenge").Select(l => l.number));
    }

    [Fact]
    public void Every_object_is_a_known_template_with_its_own_tag_and_a_light_enough_weight()
    {
        foreach (var mode in new[] { "classic", "challenge" })
        foreach (var (number, layout) in layouts(mode))
        {
            Assert.NotEmpty(layout.objects);
            Assert.Contains(layout.background, mode == "classic" ? classicBackgrounds : challengeBackgrounds);
            foreach (var o in layout.objects)
            {
                string where = $"{mode}/{number} object {o.templateIndex} at {o.x},{o.y}";
                Assert.InRange(o.templateIndex, 0, ItemCatalog.itemPrefabs.Count - 1);
                var entry = ItemCatalog.get(o.templateIndex);
                Assert.True(entry.tag == o.json.GetProperty("_tag").GetString(), where);
                // The bound on CLAW_SPEED is strict, as it is for the templates in the catalog
                // test; a layout may go down to 0.
                Assert.True(o.number("slowDown") is >= 0 and < ItemCatalog.CLAW_SPEED, where);
                Assert.True(o.z == 0, where);
                // For a mouse, "radius" is how far it runs to either side, as Footprint.of reads
                // it, and not its size.
                if (entry.kind == ItemKind.Mouse) Assert.True(o.number("speed") > 0 && o.number("radius") > 0, where);
                if (entry.kind == ItemKind.MysteryBox) Assert.InRange(o.json.GetProperty("boxType").GetInt32(), 0, 3);
                // The settings test reads this property from every challenge object with
                // GetProperty, which throws when it is missing.
                if (mode == "challenge") Assert.True(o.json.TryGetProperty("autoDestroyItemIndex", out _), where);
            }
        }
    }

    [Fact]
    public void Objects_lie_inside_the_field_within_the_claws_reach_and_apart()
    {
        foreach (var mode in new[] { "classic", "challenge" })
        foreach (var (number, layout) in layouts(mode))
        {
            var shapes = layout.objects.Select(Footprint.of).ToList();
            foreach (var s in shapes)
            {
                string where = $"{mode}/{number} object at {s.x},{s.y}";
                // A mouse counts with its whole run: at x = 6 with a run of 2 and a radius of 0.5
                // it reaches 8.5, inside the limit of 8.9.
                Assert.True(Math.Abs(s.x) + s.run + s.radius <= 8.9, where + " crosses a side");
                Assert.True(s.y is >= -4.6 and <= 1.8 && s.y - s.radius >= -4.9 && s.y + s.radius <= 2.1, where + " too high or low");
                // The claw hangs at (0, 2.6) and swings 80 degrees either side; stay a little inside that cone.
                Assert.True(Math.Abs(s.x) + s.run <= (2.6 - s.y) * 4.0, where + " is out of the claw's reach");
            }
            // Starting j after i visits each pair once, which is enough because clears gives the
            // same answer from either side.
            for (int i = 0; i < shapes.Count; i++)
            for (int j = i + 1; j < shapes.Count; j++)
            {
                Assert.True(shapes[i].clears(shapes[j]), $"{mode}/{number}: objects at {shapes[i].x},{shapes[i].y} and {shapes[j].x},{shapes[j].y} overlap");
            }
        }
    }

    [Fact]
    public void Classic_fields_hold_well_over_the_levels_target_increment_and_thin_as_the_levels_rise()
    {
        var ratios = new Dictionary<int, double>();
        foreach (var (level, layout) in layouts("classic"))
        {
            int increment = ClassicTargets.increment(level);
            // The cast keeps the fraction; integer division would turn a ratio of 1.9 into 1. An
            // increment of 400 needs at least 600 on the field, or 800 on an early level.
            ratios[level] = payout(layout.objects) / (double)increment;
            Assert.True(ratios[level] >= 1.5, $"classic/{level}: {payout(layout.objects)} for an increment of {increment}");
            if (level <= ClassicCurves.EARLY_RAMP_LEVELS) Assert.True(ratios[level] >= 2, $"classic/{level} is thin for an early level");
        }
        // Compares averages over levels 31 to 60 and 221 to 250, so that one rich or poor field
        // does not decide the result.
        double settled = Enumerable.Range(31, 30).Average(l => ratios[l]), last = Enumerable.Range(221, 30).Average(l => ratios[l]);
        Assert.True(last < settled - 0.5, $"late fields hold {last:0.00} times their increment, settled ones {settled:0.00}");
    }

    /// <summary>The formula's table is in the shared rules' tests; one row shows the economy rule is that formula.</summary>
    [Fact]
    public void Classic_targets_follow_the_economy_rule() =>
        Assert.Equal(Vorgel.Shared.Economy.ClassicTargets.fromFormula(40), ClassicTargets.getTargetDollar(40));

    [Fact]
    public void Challenge_settings_name_items_fill_their_slots_and_rise()
    {
        // Holds the best rate so far, not the last one, so small dips cannot add up: after 600 a
        // minute, 560 passes, but a following 520 fails against 550.
        double previousPerMinute = 0;
        foreach (var (stage, layout) in layouts("challenge"))
        {
            var s = layout.setting!.Value;
            string[] items = ["isItemLucky", "isItemStrength", "isItemBoostGold", "isItemBoostRock", "isItemBoostDiamond"];
            Assert.True(items.Any(k => s.GetProperty(k).GetBoolean()), $"challenge/{stage} names no item");

            int slots = s.GetProperty("autoDestroyList").GetArrayLength();
            // An index of 50 or more means the object is in no slot. The rest, sorted, must be
            // exactly 0 to slots - 1, so three slots need 0, 1 and 2 once each.
            var filled = layout.objects.Select(o => o.json.GetProperty("autoDestroyItemIndex").GetInt32()).Where(i => i < 50).Order();
            Assert.Equal(Enumerable.Range(0, slots), filled);
            if (stage >= 3) Assert.True(slots > 0, $"challenge/{stage} has no timed destruction");

            int target = s.GetProperty("earningRequired").GetInt32();
            double perMinute = target * 60.0 / s.GetProperty("timerVal").GetInt32();
            Assert.True(perMinute >= previousPerMinute - 50, $"challenge/{stage}: target {target} falls behind");
            previousPerMinute = Math.Max(previousPerMinute, perMinute);
            // Counts only objects outside the slots, so the target stays within reach even if all
            // timed objects are destroyed. From the first thinning stage on, a target of 1000
            // needs at least 1150 here.
            int kept = payout(layout.objects.Where(o => o.json.GetProperty("autoDestroyItemIndex").GetInt32() >= 50));
            double floor = stage < ChallengeCurves.FIRST_THINNING_STAGE ? 2 : 1.15;
            Assert.True(kept >= floor * target, $"challenge/{stage}: {kept} outside the slots for a target of {target}");
        }
        // Takes stage 1 by relying on the generator's order.
        var first = layouts("challenge").First().layout.setting!.Value;
        Assert.Equal(1.1m, first.GetProperty("podRotationSpeed").GetDecimal());
    }

    /// <summary>
    /// Sums the dollars on a field, counting a mystery box only when its boxType is 0. The kind is
    /// tested first, so other objects need no boxType.
    /// </summary>
    private static int payout(IEnumerable<ParsedObject> objects) => objects.Sum(o =>
        ItemCatalog.get(o.templateIndex).kind == ItemKind.MysteryBox && o.json.GetProperty("boxType").GetInt32() != 0
            ? 0
            : o.json.GetProperty("dollar").GetInt32());
}
