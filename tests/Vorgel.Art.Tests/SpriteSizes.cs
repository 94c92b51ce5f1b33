using Vorgel.Art.Sprites;

namespace Vorgel.Art.Tests;

/// <summary>Pixel sizes a sprite takes on a 1280x720 screen: 72 pixels per world unit, UI at 1.5 x reference pixels.</summary>
internal static class SpriteSizes
{
    public static bool IsUi(string name) => name.StartsWith("ui/", StringComparison.Ordinal) || name.StartsWith("seller", StringComparison.Ordinal)
        || name.StartsWith("avatar/", StringComparison.Ordinal);

    public static (int w, int h) At720p(SpriteDef d)
    {
        float scale = IsUi(d.Name) ? 720f / 480f : 72f;
        return (Math.Max(1, (int)MathF.Ceiling(d.Width * scale)), Math.Max(1, (int)MathF.Ceiling(d.Height * scale)));
    }
}
