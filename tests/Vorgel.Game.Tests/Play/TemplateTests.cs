/*
 * Checks the item templates that fields are built from: each one, the bomb included, is
 * instantiated in a running classic stage and its parts are compared with the claw's speed and its
 * own tag. A second test needs no host and compares names with the catalog.
 */
using Vorgel.Engine;
using Vorgel.Engine.Physics;
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Play;

public sealed class TemplateTests
{
    [Fact]
    public void Every_template_is_catchable_and_lighter_than_the_claw_is_fast()
    {
        using var host = new PlayHost().withEmptyField().startClassic();
        var templates = FieldTemplates.itemPrefabs().Append(FieldTemplates.itemBombPrefab()).ToList();
        // The catalog's list does not hold the bomb, hence the one extra template.
        Assert.Equal(ItemCatalog.itemPrefabs.Count + 1, templates.Count);
        foreach (var template in templates)
        {
            var go = GameObject.Instantiate(template, System.Numerics.Vector3.Zero);
            var rod = go.GetComponent<Rod>();
            Assert.NotNull(rod);
            Assert.NotNull(go.GetComponent<CircleCollider2D>());
            Assert.True(rod!.slowDown < host.pod.speed, $"{template.name}: slowDown {rod.slowDown}");
            Assert.Equal(rod._tag, go.tag);
        }
        Assert.True(host.gm.superStrongSlowDownVal < host.pod.speed);
    }

    [Fact]
    public void Templates_follow_the_catalog_order()
    {
        var templates = FieldTemplates.itemPrefabs();
        // Items are picked by their index, so a template out of place would put a different item
        // on the field than the catalog names.
        for (int i = 0; i < templates.Length; i++) Assert.Equal(ItemCatalog.get(i).spriteName, templates[i].name);
    }
}
