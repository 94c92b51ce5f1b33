using System.Numerics;

namespace Vorgel.Engine.UI;

/// <summary>
/// Root of a UI tree, drawn above the world. Canvas units follow <see cref="referenceResolution"/>'s height:
/// the canvas is always 480 units tall (by default) and as wide as the screen's aspect makes it.
/// A canvas below another canvas is an ordinary element of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 referenceResolution = new(800, 480);

    /// <summary>Higher orders draw on top of (and take the pointer before) lower ones; ties go by creation.</summary>
    public int sortingOrder;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            float height = MathF.Max(1f, runtime.screenSize.Y);
            return referenceResolution.Y > 0 ? height / referenceResolution.Y : 1f;
        }
    }

    /// <summary>The canvas rectangle in canvas units.</summary>
    public Vector2 size => new(MathF.Max(1f, runtime.screenSize.X) / scaleFactor, MathF.Max(1f, runtime.screenSize.Y) / scaleFactor);

    /// <summary>The element's rectangle in screen pixels (origin top-left), with anchors, pivot and every scale on the way.</summary>
    public ScreenRect GetScreenRect(Transform element) => FrameOf(element).ToScreen(scaleFactor, runtime.screenSize.Y);

    /// <summary>A screen pixel (origin top-left) in canvas units (origin lower-left).</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screenPixel)
    {
        float f = scaleFactor;
        return new Vector2(screenPixel.X / f, (runtime.screenSize.Y - screenPixel.Y) / f);
    }

    internal UiFrame rootFrame => UiFrame.Root(size);

    internal UiFrame FrameOf(Transform element) => FrameOf(element, element);

    private UiFrame FrameOf(Transform t, Transform element)
    {
        if (t == transform) return rootFrame;
        var parent = t.parent ?? throw new ArgumentException($"'{element.gameObject.name}' is not under canvas '{name}'", nameof(element));
        return FrameOf(parent, element).Child(t);
    }

    /// <summary>The outermost canvas above (or on) the transform, or null when it is not on a canvas.</summary>
    public static Canvas? FindRoot(Transform transform) => FindRoot(transform, null, out _);

    /// <summary>The outermost canvas above, and whether every object on the way lives in <paramref name="world"/>.</summary>
    internal static Canvas? FindRoot(Transform transform, GameRuntime? world, out bool allInWorld)
    {
        Canvas? found = null;
        allInWorld = true;
        for (var t = transform; t != null; t = t.parent)
        {
            if (t.gameObject.runtime != world) allInWorld = false;
            if (t.gameObject.GetComponent<Canvas>() is { } c) found = c;
        }
        return found;
    }

    internal bool isRoot => transform.parent == null || FindRoot(transform.parent) == null;

    protected internal override void OnEnable() => runtime.ui.Register(this);

    protected internal override void OnDisable() => runtime.ui.Unregister(this);
}
