namespace Vorgel.Engine.UI;

/// <summary>
/// One graphic to draw, in order. The renderer multiplies every colour it draws for the graphic (the image
/// colour, each text span's colour) by <see cref="tint"/>, which holds the control state and the canvas groups' alpha.
/// </summary>
public readonly record struct UiDrawItem(Canvas canvas, Graphic graphic, ScreenRect rect, Color tint, ScreenRect? clip)
{
    /// <summary>The graphic's own alpha with the groups' and the tint's applied.</summary>
    public float alpha => graphic.color.a * tint.a;
}
