namespace Vorgel.Game.Play;

/// <summary>
/// Default values of one object template. Sizes are world units; the collider is a circle the claw must touch,
/// a little smaller than the sprite so a catch looks like a touch.
/// </summary>
public sealed class ItemCatalogEntry
{
    public readonly int index;
    public readonly string spriteName;
    public readonly string tag;
    public readonly int dollar;
    public readonly float slowDown;
    public readonly float radius;
    public readonly float spriteWidth;
    public readonly float spriteHeight;
    public readonly ItemKind kind;

    public ItemCatalogEntry(int index, string spriteName, string tag, int dollar, float slowDown, float radius,
        float spriteWidth, float spriteHeight, ItemKind kind)
    {
        this.index = index;
        this.spriteName = spriteName;
        this.tag = tag;
        this.dollar = dollar;
        this.slowDown = slowDown;
        this.radius = radius;
        this.spriteWidth = spriteWidth;
        this.spriteHeight = spriteHeight;
        this.kind = kind;
    }

    /// <summary>Radius of the circle that encloses the sprite; layouts keep these circles apart.</summary>
    public float footprintRadius => MathF.Max(spriteWidth, spriteHeight) / 2f;
}
