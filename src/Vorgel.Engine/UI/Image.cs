namespace Vorgel.Engine.UI;

/// <summary>
/// A sprite stretched over the rectangle, or without a sprite a plain rectangle in <see cref="Graphic.color"/>
/// with optional rounded corners (panels, bars).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? sprite;

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>Corner radius in canvas units, for plain rectangles.</summary>
    public float cornerRadius;

    /// <summary>Builder convenience: looks the sprite up by name (absent names leave a plain rectangle).</summary>
    public string spriteName
    {
        get => sprite?.name ?? "";
        set => sprite = Resources.LoadSprite(value);
    }

    /// <summary>Share of the width drawn, from the left edge (bars). The sprite is cut, not squeezed.</summary>
    public float fillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>Where to draw within <paramref name="full"/>: fitted to the sprite's aspect when asked, then cut to the fill.</summary>
    public ScreenRect GetDrawRect(ScreenRect full)
    {
        var r = full;
        if (preserveAspect && sprite is { } s && s.size.X > 0 && s.size.Y > 0 && full.width > 0 && full.height > 0)
        {
            float spriteAspect = s.size.X / s.size.Y;
            if (full.width / full.height > spriteAspect)
            {
                float w = full.height * spriteAspect;
                r = new ScreenRect(full.x + (full.width - w) / 2f, full.y, w, full.height);
            }
            else
            {
                float h = full.width / spriteAspect;
                r = new ScreenRect(full.x, full.y + (full.height - h) / 2f, full.width, h);
            }
        }
        return r with { width = r.width * _fillAmount };
    }
}
