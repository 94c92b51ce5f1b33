using Vorgel.Game.Play;

namespace Vorgel.Levels.Generation;

/// <summary>One object of a layout with the values its JSON writes over the template.</summary>
public sealed class PlacedObject
{
    /// <summary>Slot value meaning "no timed destruction".</summary>
    public const int NO_DESTROY_SLOT = 100;

    public required int templateIndex;
    public required decimal x;
    public required decimal y;
    public required int dollar;
    public required decimal slowDown;
    public bool isHidden;
    public decimal hiddenInterval = 2m;
    public decimal hiddenSpeed = 0.5m;
    public decimal mouseSpeed = (decimal)ItemCatalog.MOUSE_SPEED;
    public decimal runRadius;
    public bool faceToRightFirst = true;
    public int boxType = ItemCatalog.MYSTERY_BOX_TYPE;
    public int autoDestroyItemIndex = NO_DESTROY_SLOT;

    public ItemCatalogEntry entry => ItemCatalog.get(templateIndex);

    public double footprint => entry.footprintRadius;

    /// <summary>Half the horizontal path the object covers: a mouse's run, 0 for still objects.</summary>
    public double runHalf => entry.kind == ItemKind.Mouse ? (double)runRadius : 0;

    /// <summary>Dollars a catch pays before boosts; bags with another prize pay none.</summary>
    public int payout => entry.kind == ItemKind.MysteryBox && boxType != 0 ? 0 : dollar;

    public bool clears(PlacedObject other) =>
        FieldBounds.pathDistance((double)x, (double)y, runHalf, (double)other.x, (double)other.y, other.runHalf)
        > footprint + other.footprint + FieldBounds.GAP;
}
