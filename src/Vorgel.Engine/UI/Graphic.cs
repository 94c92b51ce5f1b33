namespace Vorgel.Engine.UI;

/// <summary>Something drawn on a canvas; also what the pointer hits.</summary>
public abstract class Graphic : Component, IHasAlpha
{
    public Color color = Color.white;

    /// <summary>False lets the pointer through to whatever lies below.</summary>
    public bool raycastTarget = true;

    internal Selectable? tintSource;

    public float alpha { get => color.a; set => color = color with { a = value }; }

    /// <summary>The control state colour (pressed, disabled) the renderer multiplies in; white when no control drives it.</summary>
    public Color tint => tintSource is { } s && s.exists && s.targetGraphic == this ? s.currentTint : Color.white;

    public Canvas? canvas => Canvas.FindRoot(transform);

    /// <summary>This graphic's rectangle in screen pixels; empty when it is not on a canvas.</summary>
    public ScreenRect screenRect => canvas is { } c ? c.GetScreenRect(transform) : default;
}
