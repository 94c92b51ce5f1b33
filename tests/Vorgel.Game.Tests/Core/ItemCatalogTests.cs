/*
 * Pins the item catalog as data: which template sits at which index, and which order and bounds
 * its numbers keep. One test looks up single entries through ItemCatalog.get, the other walks the
 * itemPrefabs list. Layouts refer to templates by index, so moving an entry changes the objects
 * they place.
 */
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Core;

public sealed class ItemCatalogTests
{
    [Theory]
    [InlineData(0, "gold_50", "gold", ItemKind.Rod)]
    [InlineData(4, "gold_1000", "gold", ItemKind.Rod)]
    [InlineData(5, "rock_small", "rock", ItemKind.Rod)]
    [InlineData(6, "rock_large", "rock", ItemKind.Rod)]
    [InlineData(7, "diamond", "diamond", ItemKind.Rod)]
    [InlineData(8, "mouse_0", "mouse", ItemKind.Mouse)]
    [InlineData(9, "mousediamond_0", "mousediamond", ItemKind.Mouse)]
    [InlineData(10, "mysterybag", "mysterybox", ItemKind.MysteryBox)]
    [InlineData(11, "barrel", "boom", ItemKind.Boom)]
    public void Layouts_index_the_templates_in_this_order(int index, string sprite, string tag, ItemKind kind)
    {
        var entry = ItemCatalog.get(index);
        Assert.Equal((index, sprite, tag, kind), (entry.index, entry.spriteName, entry.tag, entry.kind));
    }

    [Fact]
    public void Gold_grows_in_value_size_and_weight_and_everything_reels_in()
    {
        // Relies on catalog order: the first five entries must be the gold templates.
        var gold = ItemCatalog.itemPrefabs.Take(5).ToList();
        Assert.Equal([50, 100, 250, 500, 1000], gold.Select(g => g.dollar));
        // Comparing a list with its sorted self allows equal neighbours, so sizes may repeat but
        // must not shrink.
        Assert.Equal(gold.Select(g => g.radius).Order(), gold.Select(g => g.radius));
        Assert.Equal(gold.Select(g => g.slowDown).Order(), gold.Select(g => g.slowDown));
        Assert.Equal(ItemCatalog.itemPrefabs.Count, ItemCatalog.itemPrefabs.Select(e => e.index).Distinct().Count());
        Assert.All(ItemCatalog.itemPrefabs, e =>
        {
            Assert.InRange(e.slowDown, 1f, 8.5f);
            Assert.True(e.slowDown < ItemCatalog.CLAW_SPEED);
            // Footprint spaces objects by footprintRadius, so a radius above it would escape the
            // layout spacing checks.
            Assert.InRange(e.radius, 0.1f, e.footprintRadius);
        });
    }
}
