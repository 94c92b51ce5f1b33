using System.Numerics;

namespace Vorgel.Engine.UI;

/// <summary>Where the focus goes: the nearest control in a direction, and the reading order of a screen.</summary>
internal static class NavigationGeometry
{
    /// <summary>
    /// The control nearest to <paramref name="from"/> whose centre lies ahead in <paramref name="direction"/>
    /// (screen pixels, y down). Sideways offset counts double, so a control straight ahead beats a closer one off
    /// to the side; null when nothing lies that way.
    /// </summary>
    public static NavigationTarget? Nearest(NavigationTarget from, Vector2 direction, IReadOnlyList<NavigationTarget> targets)
    {
        NavigationTarget? best = null;
        float bestScore = float.MaxValue;
        var origin = from.rect.center;
        foreach (var t in targets)
        {
            if (t.control == from.control) continue;
            var delta = t.rect.center - origin;
            float along = Vector2.Dot(delta, direction);
            if (along < 1f) continue;
            float across = (delta - along * direction).Length();
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = t; }
        }
        return best;
    }

    /// <summary>
    /// Rows from the top of the screen down; a control joins a row when its centre lies within half the row's
    /// height of the row's first control. Within a row, left to right, or right to left for a right-to-left language.
    /// A scroll view's controls count as one block where the view is, taken in their own order (a strip of
    /// stages runs from the first to the last, not by the height each one sits at).
    /// </summary>
    public static List<NavigationTarget> ReadingOrder(IEnumerable<NavigationTarget> targets, bool rightToLeft)
    {
        var list = targets.ToList();
        var blocks = list.Where(t => t.scroll == null).ToList();
        var strips = list.Where(t => t.scroll != null).GroupBy(t => t.scroll!).ToList();
        foreach (var strip in strips) blocks.Add(strip.First() with { rect = strip.First().scrollRect });
        var ordered = new List<NavigationTarget>(list.Count);
        foreach (var block in Rows(blocks, rightToLeft))
        {
            if (block.scroll == null) ordered.Add(block);
            else ordered.AddRange(strips.First(s => s.Key == block.scroll).OrderBy(t => t.order));
        }
        return ordered;
    }

    private static List<NavigationTarget> Rows(List<NavigationTarget> targets, bool rightToLeft)
    {
        var byTop = targets.OrderBy(t => t.rect.center.Y).ToList();
        var ordered = new List<NavigationTarget>(byTop.Count);
        int start = 0;
        while (start < byTop.Count)
        {
            var first = byTop[start].rect;
            int end = start + 1;
            while (end < byTop.Count && byTop[end].rect.center.Y - first.center.Y < first.height / 2f) end++;
            var row = byTop.GetRange(start, end - start);
            ordered.AddRange(rightToLeft ? row.OrderByDescending(t => t.rect.center.X) : row.OrderBy(t => t.rect.center.X));
            start = end;
        }
        return ordered;
    }
}
