namespace Vorgel.Engine.UI;

/// <summary>Walks the shown canvases in draw order: lower sorting orders first, parents before children, earlier siblings first.</summary>
internal static class UiLayout
{
    /// <summary>Fills <paramref name="nodes"/> (emptied first) with this frame's layout.</summary>
    public static void Collect(IReadOnlyList<Canvas> canvases, float screenHeight, List<UiNode> nodes)
    {
        nodes.Clear();
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.isActiveAndEnabled || !canvas.isRoot) continue;
            Walk(canvas, canvas.transform, canvas.rootFrame, canvas.scaleFactor, screenHeight, null, 1f, true, nodes);
        }
    }

    /// <summary>
    /// Appends what a hidden object and what is shown under it would draw if it were shown, where it stands now;
    /// nothing when it is not on a shown canvas.
    /// </summary>
    public static void CollectAsShown(GameObject root, float screenHeight, List<UiNode> nodes)
    {
        if (Canvas.FindRoot(root.transform) is not { isActiveAndEnabled: true } canvas) return;
        Walk(canvas, root.transform, canvas.FrameOf(root.transform), canvas.scaleFactor, screenHeight, null, 1f, true, nodes, asShown: true);
    }

    private static void Walk(Canvas canvas, Transform t, UiFrame frame, float scale, float screenHeight,
        ScreenRect? clip, float alpha, bool blocks, List<UiNode> into, bool asShown = false)
    {
        var go = t.gameObject;
        if (!go.activeSelf && !asShown) return;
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
        // By index: the children list's enumerator would be boxed for every element of every frame.
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            Walk(canvas, child, frame.Child(child), scale, screenHeight, clip, alpha, blocks, into);
        }
    }
}
