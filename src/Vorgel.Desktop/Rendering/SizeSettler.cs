using System.Runtime.CompilerServices;

namespace Vorgel.Desktop.Rendering;

/// <summary>
/// Picks the size a drawn thing is rasterised at. At rest that is its own size; while a scale animation
/// changes it frame by frame, the size snaps up to coarse steps, and the texture is drawn scaled, so an
/// animation reuses a few textures instead of rasterising, and keeping, a new one every frame. A swell or
/// press that stays near the size it rested at draws that rest texture scaled: in motion the difference does
/// not show, and the title's bouncing name no longer leaves four large step textures behind.
/// </summary>
internal sealed class SizeSettler
{
    /// <summary>Frames a size must hold before it counts as at rest.</summary>
    public const int RestFrames = 8;
    /// <summary>Coarse steps grow by this factor (2^(1/4), about 19 %).</summary>
    private static readonly float Step = MathF.Pow(2, 0.25f);
    /// <summary>How far below and above its rest size an animated thing still draws the rest texture.</summary>
    public const float NearBelow = 0.8f, NearAbove = 1.15f;

    private sealed class State
    {
        public float width, height;
        public long since;
        public float restWidth, restHeight;
    }

    private readonly ConditionalWeakTable<object, State> _states = new();
    private long _frame;

    public void NextFrame() => _frame++;

    /// <summary>The size to rasterise <paramref name="owner"/> at, given the size it is drawn at this frame.</summary>
    public (float width, float height) Settle(object owner, float width, float height)
    {
        var (w, h, _) = Resolve(owner, width, height);
        return (w, h);
    }

    /// <summary>
    /// The font size and wrap width to rasterise a text at. A text drawn scaled wraps at its width scaled back,
    /// so it breaks where it would at its own size; near its rest size it takes the rest's own width, since a
    /// width scaled back and rounded can land a pixel off and make a second, identical texture.
    /// </summary>
    public (float sizePx, int maxWidth) SettleText(object owner, float sizePx, int maxWidth)
    {
        if (maxWidth <= 0) return (Settle(owner, sizePx, sizePx).width, 0);
        var (raster, restWidth, atRest) = Resolve(owner, sizePx, maxWidth);
        return atRest ? (raster, (int)restWidth) : (raster, Math.Max(1, (int)MathF.Round(maxWidth * raster / sizePx)));
    }

    private (float width, float height, bool atRest) Resolve(object owner, float width, float height)
    {
        // Not GetValue with a lambda: it would capture the size, a closure and a delegate per drawn thing per frame.
        if (!_states.TryGetValue(owner, out var s))
        {
            s = new State { width = width, height = height, since = _frame - RestFrames };
            _states.Add(owner, s);
        }
        if (MathF.Abs(s.width - width) > 0.5f || MathF.Abs(s.height - height) > 0.5f)
        {
            s.width = width;
            s.height = height;
            s.since = _frame;
        }
        if (_frame - s.since >= RestFrames)
        {
            s.restWidth = width;
            s.restHeight = height;
            return (width, height, true);
        }
        if (Near(width, s.restWidth) && Near(height, s.restHeight)) return (s.restWidth, s.restHeight, true);
        return (Coarse(width), Coarse(height), false);
    }

    private static bool Near(float size, float rest) => rest > 0 && size >= rest * NearBelow && size <= rest * NearAbove;

    /// <summary>The nearest coarse step at or above <paramref name="size"/>.</summary>
    public static float Coarse(float size)
    {
        if (size <= 1) return 1;
        float steps = MathF.Ceiling(MathF.Log(size) / MathF.Log(Step) - 1e-4f);
        return MathF.Pow(Step, steps);
    }
}
