using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>Lets drawing code hand a path under construction straight to the canvas and to path operations.</summary>
internal static class PathBuilderExtensions
{
    public static void DrawPath(this SKCanvas c, SKPathBuilder b, SKPaint paint)
    {
        using var p = b.Snapshot();
        c.DrawPath(p, paint);
    }

    public static SKPath Simplify(this SKPathBuilder b)
    {
        using var p = b.Snapshot();
        return p.Simplify() ?? b.Snapshot();
    }

    public static SKPath Op(this SKPathBuilder b, SKPathBuilder other, SKPathOp op)
    {
        using var p = b.Snapshot();
        using var q = other.Snapshot();
        return p.Op(q, op) ?? b.Snapshot();
    }
}
