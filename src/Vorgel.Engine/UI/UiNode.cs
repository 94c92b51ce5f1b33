namespace Vorgel.Engine.UI;

/// <summary>A graphic as laid out this frame, with what its ancestors say about alpha, clipping and the pointer.</summary>
internal readonly record struct UiNode(Canvas canvas, Graphic graphic, ScreenRect rect, ScreenRect? clip, float groupAlpha, bool blocksRaycasts)
{
    public bool Hits(System.Numerics.Vector2 point) =>
        blocksRaycasts && graphic.raycastTarget && rect.Contains(point) && (clip is not { } c || c.Contains(point));
}
