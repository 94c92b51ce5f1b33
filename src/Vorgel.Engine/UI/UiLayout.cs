namespace Vorgel.Engine.UI;

/// <summary>Walks the shown canvases in draw order: lower sorting orders first, parents before children, earlier siblings first.</summary>
internal static class UiLayout
{
    public static List<UiNode> Collect(IReadOnlyList<Canvas> canvases, float screenHeight)
    {
        var nodes = new List<UiNode>();
        foreach (var canvas in canvases)
        {
            if (!canvas.isActiveAndEnabled || !canvas.isRoot) continue;
            Walk(canvas, canvas.transform, canvas.rootFrame, canvas.scaleFactor, screenHeight, null, 1f, true, nodes);
        }
        return nodes;
    }

    private static void Walk(Canvas canvas, Transform t, UiFrame frame, float scale, float screenHeight,
        ScreenRect? clip, float alpha, bool blocks, List<UiNode> into)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        var rect = frame.ToScreen(scale, screenHeight);
        foreach (var c in go.components)
        {
            if (c.removed || !c.enabled) continue;
            if (c is CanvasGroup g) { alpha *= g.alpha; blocks &= g.blocksRaycasts; }
            else if (c is RectMask2D) clip = clip is { } outer ? outer.Intersect(rect) : rect;
        }
        foreach (var c in go.components)
            if (c is Graphic graphic && !c.removed && c.enabled)
                into.Add(new UiNode(canvas, graphic, rect, clip, alpha, blocks));
        foreach (var child in t.children)
            Walk(canvas, child, frame.Child(child), scale, screenHeight, clip, alpha, blocks, into);
    }
}
