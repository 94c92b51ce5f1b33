/*
 * Builds the game objects that stand on the field from catalog entries, and the dynamite stick
 * that is thrown. Each template holds a name and a factory, so a catalog entry is turned into an
 * object only when its factory runs. The factory gives every entry a sprite, a circle collider and
 * a Rod or Rod subclass, then adds the movement and animation parts that mice and barrels need.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Animation;
using Vorgel.Engine.Physics;

namespace Vorgel.Game.Play;

/// <summary>The object templates the layouts index, in the catalog's order, and the thrown dynamite stick.</summary>
public static class FieldTemplates
{
    /// <summary>
    /// The thrown stick is given this order plus one, which ranks it apart from the field objects.
    /// </summary>
    public const int FIELD_SORTING_ORDER = 0;

    /// <summary>One template per catalog entry, at the entry's index.</summary>
    public static Template[] itemPrefabs() => ItemCatalog.itemPrefabs.Select(entry => new Template(entry.spriteName, () => create(entry))).ToArray();

    private static GameObject create(ItemCatalogEntry entry)
    {
        var go = new GameObject(entry.spriteName)
        {
            Components =
            {
                new SpriteRenderer { spriteName = entry.spriteName, drawSize = new Vector2(entry.spriteWidth, entry.spriteHeight), sortingOrder = FIELD_SORTING_ORDER },
                new CircleCollider2D { radius = entry.radius },
            },
        };
        // The rod is filled in before AddComponent, so it already carries its tag, value and
        // weight when it is attached.
        var rod = kindOf(entry);
        rod._tag = entry.tag;
        rod.dollar = entry.dollar;
        rod.slowDown = entry.slowDown;
        rod.objectTypeIndex = entry.index;
        go.AddComponent(rod);
        if (entry.kind == ItemKind.Mouse)
        {
            go.AddComponent(new Rigidbody2D());
            // Cuts the name at its last underscore and numbers four frames from there: "x_0" gives
            // "x_0" to "x_3", a half-second loop at 8 fps. A mouse entry's sprite name must
            // therefore contain an underscore, or the range throws.
            go.AddComponent(new Animator().AddState("run", frames(entry.spriteName[..entry.spriteName.LastIndexOf('_')], 4, loop: true, fps: 8)));
        }
        // The explosion is six frames at 12 fps, half a second, and plays once; until then the
        // barrel rests on a single-frame clip.
        if (entry.kind == ItemKind.Boom)
            go.AddComponent(new Animator()
                .AddState("idle", new AnimationClip(entry.spriteName))
                .AddState("bombexplode", frames("barrel_explode", 6, loop: false, fps: 12)));
        return go;
    }

    /// <summary>
    /// A kind without its own case becomes a plain Rod, so a new kind needs a case here only if it
    /// behaves differently.
    /// </summary>
    private static Rod kindOf(ItemCatalogEntry entry) => entry.kind switch
    {
        ItemKind.Mouse => new Mouse { speed = ItemCatalog.MOUSE_SPEED, radius = ItemCatalog.MOUSE_RUN_RADIUS },
        ItemKind.MysteryBox => new MysteryBox { boxType = ItemCatalog.MYSTERY_BOX_TYPE },
        ItemKind.Boom => new Boom(),
        _ => new Rod(),
    };

    /// <summary>The stick the player throws down the rope; light, so the claw brings it up quickly.</summary>
    public static Template itemBombPrefab() => new("dynamite", () => new GameObject("dynamite")
    {
        Components =
        {
            new SpriteRenderer { spriteName = "dynamite", drawSize = new Vector2(0.35f, 0.7f), sortingOrder = FIELD_SORTING_ORDER + 1 },
            new CircleCollider2D { radius = 0.25f },
            new ItemBombFly { _tag = Config.TAG_BOOM_FLY, slowDown = 1, dollar = 2 },
            new Animator()
                .AddState("fly", new AnimationClip("dynamite"))
                .AddState("bombflyexplode", frames("dynamite_explode", 6, loop: false, fps: 12)),
        },
    });

    /// <summary>Frames "name_0" … "name_(count-1)".</summary>
    internal static AnimationClip frames(string name, int count, bool loop, float fps) =>
        new(Enumerable.Range(0, count).Select(i => $"{name}_{i}").ToArray()) { loop = loop, framesPerSecond = fps };
}
