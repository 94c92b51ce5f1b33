/*
 * Builds closed paths for the drawing classes and paints nothing itself. Each builder fills an
 * SKPathBuilder and detaches the result, which the caller then owns and disposes of. Blob passes
 * jittered points to SmoothClosed, while SoftStar and Burst pass theirs to RoundedPolygon, which
 * relies on Toward to place its corner cuts. Angles are given in degrees, and with y pointing down
 * they grow clockwise. Where an ArtRandom is used, the caller supplies it and its sequence moves
 * on.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>Path builders: lumpy blobs, rounded polygons, stars, wavy bands.</summary>
internal static class Shapes
{
    /// <summary>A smooth closed lumpy outline: radii jittered around an ellipse and joined with curves through the midpoints.</summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, int points, float jitter, ArtRandom rnd, float startDeg = 0)
    {
        var pts = new SKPoint[points];
        for (int i = 0; i < points; i++)
        {
            // The angle wobbles by at most a quarter of a step, so neighbours stay at least half a
            // step apart and keep their order. With 8 points the step is 45 degrees and the
            // smallest gap 22.5.
            float a = (startDeg + 360f * i / points + rnd.Range(-0.25f, 0.25f) * 360f / points) * MathF.PI / 180f;
            float k = 1f + rnd.Range(-jitter, jitter);
            pts[i] = new SKPoint(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k);
        }
        return SmoothClosed(pts);
    }

    /// <summary>A closed curve through the midpoints of the given corners, each corner acting as the control point.</summary>
    public static SKPath SmoothClosed(IReadOnlyList<SKPoint> pts)
    {
        var path = new SKPathBuilder();
        int n = pts.Count;
        // Gives the midpoint between corner i and the next one, wrapping at the end. The list must
        // not be empty, because the index is taken modulo n.
        SKPoint Mid(int i) => new((pts[i % n].X + pts[(i + 1) % n].X) / 2, (pts[i % n].Y + pts[(i + 1) % n].Y) / 2);
        path.MoveTo(Mid(0));
        // Running to n makes the last curve use corner 0 and end at Mid(n), which equals Mid(0),
        // so the outline meets its start. Joins are smooth because each midpoint lies on the
        // straight line between two control points.
        for (int i = 1; i <= n; i++) path.QuadTo(pts[i % n], Mid(i));
        path.Close();
        return path.Detach();
    }

    /// <summary>A polygon with its corners rounded by <paramref name="cornerRadius"/>.</summary>
    public static SKPath RoundedPolygon(IReadOnlyList<SKPoint> pts, float cornerRadius)
    {
        var path = new SKPathBuilder();
        int n = pts.Count;
        for (int i = 0; i < n; i++)
        {
            var p = pts[i];
            // Adding n - 1 instead of subtracting 1 keeps the index from going negative: for i = 0
            // and n = 5 it gives 4.
            var prev = pts[(i + n - 1) % n];
            var next = pts[(i + 1) % n];
            var a = Toward(p, prev, cornerRadius);
            var b = Toward(p, next, cornerRadius);
            if (i == 0) path.MoveTo(a); else path.LineTo(a);
            path.QuadTo(p, b);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>
    /// Moves from one point towards another by dist, but by no more than 45% of the edge, so the
    /// cuts from both ends cannot meet. On an edge of 10 with dist 6, each cut is 4.5 and a
    /// straight piece of 1 remains. For nearly coincident points it returns the start, which avoids
    /// dividing by zero.
    /// </summary>
    private static SKPoint Toward(SKPoint from, SKPoint to, float dist)
    {
        float dx = to.X - from.X, dy = to.Y - from.Y;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        float t = len < 1e-4f ? 0 : Math.Min(dist, len * 0.45f) / len;
        return new SKPoint(from.X + dx * t, from.Y + dy * t);
    }

    public static SKPath Star(float cx, float cy, float rOuter, float rInner, int points, float rotationDeg = 0)
    {
        var path = new SKPathBuilder();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? rOuter : rInner;
            // The -90 puts the first outer tip straight up. Tips and notches alternate every 180 /
            // points degrees, which is 36 for five points.
            float a = (rotationDeg - 90f + 180f * i / points) * MathF.PI / 180f;
            var pt = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>A star with rounded tips, for UI stars.</summary>
    public static SKPath SoftStar(float cx, float cy, float rOuter, float rInner, int points, float corner)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? rOuter : rInner;
            float a = (-90f + 180f * i / points) * MathF.PI / 180f;
            pts.Add(new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
        }
        return RoundedPolygon(pts, corner);
    }

    /// <summary>A jagged burst outline for explosions.</summary>
    public static SKPath Burst(float cx, float cy, float rOuter, float rInner, int spikes, ArtRandom rnd, float rotationDeg = 0)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < spikes * 2; i++)
        {
            // Each point draws its radius factor first and its angle second; swapping them changes
            // the shape for a given seed.
            float r = (i % 2 == 0 ? rOuter : rInner) * rnd.Range(0.82f, 1.1f);
            // There is no -90 here, so the first spike points right when rotationDeg is 0. The
            // wobble is a fixed 6 degrees either way, so with more than 15 spikes neighbouring
            // points could change places.
            float a = (rotationDeg + 180f * i / spikes + rnd.Range(-6f, 6f)) * MathF.PI / 180f;
            pts.Add(new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
        }
        return RoundedPolygon(pts, rOuter * 0.06f);
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var path = new SKPathBuilder();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return path.Detach();
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPathBuilder();
        path.AddCircle(cx, cy, r);
        return path.Detach();
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var path = new SKPathBuilder();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path.Detach();
    }

    public static SKPath Poly(params SKPoint[] pts)
    {
        var path = new SKPathBuilder();
        path.AddPoly(pts, true);
        return path.Detach();
    }

    /// <summary>Region below a wavy line from x0 to x1 (sum of two sines), down to <paramref name="bottom"/>.</summary>
    public static SKPath WavyBand(float x0, float x1, float y, float amp, float wavelength, float phase, float bottom)
    {
        var path = new SKPathBuilder();
        path.MoveTo(x0, bottom);
        // Uses about 96 segments, but none narrower than 1 unit. From 15 to 85 the quotient is
        // 0.73, so the step becomes 1.
        float step = Math.Max((x1 - x0) / 96f, 1f);
        // Runs one step past x1 so that rounding in the sum cannot leave a gap at the right. The
        // band therefore ends at x1 + step, and a caller that needs an exact edge must clip it.
        for (float x = x0; x <= x1 + step; x += step)
            path.LineTo(x, WaveY(x, y, amp, wavelength, phase));
        path.LineTo(x1 + step, bottom);
        path.Close();
        return path.Detach();
    }

    /// <summary>
    /// Gives the height of the band's edge at x when called with the same arguments. The weights
    /// 0.7 and 0.3 add up to 1, so the result stays within amp of y: for y = 52 and amp 2.5,
    /// between 49.5 and 54.5. The wavelength must not be zero.
    /// </summary>
    public static float WaveY(float x, float y, float amp, float wavelength, float phase) =>
        y + amp * (MathF.Sin(x / wavelength * MathF.Tau + phase) * 0.7f + MathF.Sin(x / wavelength * 2.7f * MathF.Tau + phase * 1.9f) * 0.3f);
}
