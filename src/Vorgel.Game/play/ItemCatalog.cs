namespace Vorgel.Game.Play;

/// <summary>
/// The object templates in the order the stage layouts index them (field 0 of an object part is an index here).
/// The order is part of the layout data: appending is safe, reordering breaks every layout.
/// </summary>
/// <remarks>
/// 0..4 gold of 50, 100, 250, 500 and 1000 dollars, each bigger and heavier;
/// 5, 6 small and large rock; 7 diamond; 8 mouse; 9 mouse carrying a diamond;
/// 10 mystery bag; 11 explosive barrel.
/// Every slowDown stays well below the claw's speed of 10, or the reel would stall.
/// Gold values are exactly the ones the claw knows how to hold (50 … 1000); layouts keep them.
/// </remarks>
public static class ItemCatalog
{
    public const int GOLD_50 = 0;
    public const int GOLD_100 = 1;
    public const int GOLD_250 = 2;
    public const int GOLD_500 = 3;
    public const int GOLD_1000 = 4;
    public const int ROCK_SMALL = 5;
    public const int ROCK_LARGE = 6;
    public const int DIAMOND = 7;
    public const int MOUSE = 8;
    public const int MOUSE_DIAMOND = 9;
    public const int MYSTERY_BAG = 10;
    public const int BARREL = 11;

    /// <summary>Running speed of a mouse in world units per second when a layout does not set one.</summary>
    public const float MOUSE_SPEED = 2f;

    /// <summary>Half the width of a mouse's run when a layout does not set one.</summary>
    public const float MOUSE_RUN_RADIUS = 2f;

    /// <summary>Prize of a mystery bag when a layout does not set one (0 pays its dollars).</summary>
    public const int MYSTERY_BOX_TYPE = 0;

    /// <summary>The claw's travel speed; every template's slowDown is below it.</summary>
    public const float CLAW_SPEED = 10f;

    public static readonly IReadOnlyList<ItemCatalogEntry> itemPrefabs =
    [
        new(GOLD_50, "gold_50", "gold", 50, 1.5f, 0.25f, 0.55f, 0.55f, ItemKind.Rod),
        new(GOLD_100, "gold_100", "gold", 100, 2.5f, 0.34f, 0.75f, 0.75f, ItemKind.Rod),
        new(GOLD_250, "gold_250", "gold", 250, 4f, 0.48f, 1.05f, 1.05f, ItemKind.Rod),
        new(GOLD_500, "gold_500", "gold", 500, 6f, 0.64f, 1.4f, 1.4f, ItemKind.Rod),
        new(GOLD_1000, "gold_1000", "gold", 1000, 8f, 0.82f, 1.8f, 1.8f, ItemKind.Rod),
        new(ROCK_SMALL, "rock_small", "rock", 11, 4f, 0.34f, 0.75f, 0.75f, ItemKind.Rod),
        new(ROCK_LARGE, "rock_large", "rock", 20, 7.5f, 0.6f, 1.3f, 1.3f, ItemKind.Rod),
        new(DIAMOND, "diamond", "diamond", 600, 1f, 0.22f, 0.5f, 0.5f, ItemKind.Rod),
        new(MOUSE, "mouse_0", "mouse", 25, 2f, 0.3f, 1f, 0.55f, ItemKind.Mouse),
        new(MOUSE_DIAMOND, "mousediamond_0", "mousediamond", 650, 2.5f, 0.3f, 1f, 0.55f, ItemKind.Mouse),
        new(MYSTERY_BAG, "mysterybag", "mysterybox", 300, 3f, 0.36f, 0.8f, 0.8f, ItemKind.MysteryBox),
        new(BARREL, "barrel", "boom", 2, 1f, 0.38f, 0.75f, 0.95f, ItemKind.Boom),
    ];

    public static ItemCatalogEntry get(int index) => itemPrefabs[index];
}
