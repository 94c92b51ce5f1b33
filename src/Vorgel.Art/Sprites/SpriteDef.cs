using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>
/// A procedurally drawn sprite. <see cref="Width"/> and <see cref="Height"/> are the nominal size in world units
/// (UI sprites: reference pixels at 800x480). The pivot is a fraction of the size measured from the left and from
/// the bottom edge (0.5, 0.5 is the centre; PivotY 1 is the top edge). <see cref="Draw"/> fills a canvas of the given
/// pixel width and height, so the sprite can be rasterised crisp at any size.
/// </summary>
public sealed record SpriteDef(
    string Name,
    float Width,
    float Height,
    float PivotX,
    float PivotY,
    Action<SKCanvas, float, float> Draw);
