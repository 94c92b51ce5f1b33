using System.Numerics;

namespace Vorgel.Engine;

/// <summary>Draws a sprite at the object's transform, centred on the sprite's pivot.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.white;
    /// <summary>Higher orders draw on top; ties go by creation order.</summary>
    public int sortingOrder;
    public bool flipX;
    public bool flipY;
    /// <summary>Overrides the sprite's nominal size (world units) when set.</summary>
    public Vector2? drawSize;

    /// <summary>Builder convenience: looks the sprite up by name (absent names draw nothing).</summary>
    public string spriteName
    {
        get => sprite?.name ?? "";
        set => sprite = Resources.LoadSprite(value);
    }

    public Vector2 size => drawSize ?? sprite?.size ?? Vector2.Zero;
}
