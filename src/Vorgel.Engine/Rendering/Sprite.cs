using System.Numerics;

namespace Vorgel.Engine;

/// <summary>A named picture with its nominal size in world units (or reference pixels for UI) and pivot.</summary>
public sealed record Sprite(string name, Vector2 size, Vector2 pivot)
{
    /// <summary>
    /// An encoded image (PNG, JPEG, ...) that a renderer decodes instead of drawing the named sprite: pictures
    /// that arrive at run time, such as a downloaded avatar. Its <see cref="name"/> must be unique to it.
    /// </summary>
    public byte[]? encodedImage { get; init; }
}
