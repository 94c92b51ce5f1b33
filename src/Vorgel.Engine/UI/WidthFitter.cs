using System.Numerics;

namespace Vorgel.Engine.UI;

/// <summary>
/// Keeps a full-width strip laid out for <see cref="designWidth"/> canvas units: on a canvas narrower than
/// that (a 4:3 window) the strip keeps its design width and is scaled down about its pivot, so widgets
/// anchored to its two ends do not run into each other.
/// </summary>
public sealed class WidthFitter : Component
{
    public float designWidth = 800f;

    // The root canvas, found again only after the world's parents or components changed.
    private Canvas? _canvas;
    private GameRuntime? _canvasWorld;
    private int _canvasStamp;

    protected internal override void Start() => Fit();

    protected internal override void LateUpdate() => Fit();

    private void Fit()
    {
        var world = runtime;
        var canvas = _canvas;
        if (_canvasWorld != world || _canvasStamp != world.hierarchyStamp)
        {
            // Kept only when the whole way up lives in this world, whose stamp moves with each change to it.
            canvas = Canvas.FindRoot(transform, world, out bool allInWorld);
            (_canvas, _canvasWorld, _canvasStamp) = allInWorld ? (canvas, world, world.hierarchyStamp) : (null, null, 0);
        }
        if (canvas == null || designWidth <= 0) return;
        var rect = rectTransform;
        float available = canvas.size.X;
        float scale = MathF.Min(1f, available / designWidth);
        float anchorY = rect.anchorMin.Y;
        if (scale < 1f)
        {
            rect.anchorMin = new Vector2(0.5f, anchorY);
            rect.anchorMax = new Vector2(0.5f, anchorY);
            rect.sizeDelta = new Vector2(designWidth, rect.sizeDelta.Y);
        }
        else
        {
            rect.anchorMin = new Vector2(0f, anchorY);
            rect.anchorMax = new Vector2(1f, anchorY);
            rect.sizeDelta = new Vector2(0f, rect.sizeDelta.Y);
        }
        rect.localScale = new Vector3(scale, scale, 1f);
    }
}
