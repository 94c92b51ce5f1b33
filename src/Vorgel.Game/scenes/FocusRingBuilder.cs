using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Common;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The focus frame on a canvas of its own above every screen (below the promotion card): four gold edges on a
/// dark outline, like the counters' lettering, with a stud on each corner.
/// </summary>
internal static class FocusRingBuilder
{
    public const int SORTING_ORDER = PromoCardBuilder.SORTING_ORDER - 1;
    private const float Edge = 4f, Outline = 2f, Stud = 10f;

    public static GameObject build()
    {
        var ring = new FocusRing();
        var frame = new GameObject("focusFrame")
        {
            Active = false,
            rect = { anchor = Vector2.Zero, pivot = Vector2.Zero, sizeDelta = new(100, 40) },
        };
        foreach (var (min, max) in Edges) frame.Children.Add(edge("focusEdgeShade", min, max, Edge + 2 * Outline, Widgets.Ink));
        foreach (var (min, max) in Edges) frame.Children.Add(edge("focusEdge", min, max, Edge, Widgets.Gold));
        // Brass studs on the corners, like the ones on the panels' frames.
        foreach (var corner in Corners)
        {
            frame.Children.Add(edge("focusStudShade", corner, corner, Stud + 2 * Outline, Widgets.Ink));
            frame.Children.Add(edge("focusStud", corner, corner, Stud, Widgets.Gold));
        }
        ring.frame = frame.rect;
        return new GameObject("focusRing")
        {
            Components = { new Canvas { sortingOrder = SORTING_ORDER }, ring },
            Children = { frame },
        };
    }

    // Bottom, top, left and right: each edge is a thin strip along one side of the frame.
    private static readonly (Vector2 min, Vector2 max)[] Edges =
    [
        (new(0, 0), new(1, 0)), (new(0, 1), new(1, 1)), (new(0, 0), new(0, 1)), (new(1, 0), new(1, 1)),
    ];

    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    // Centred on its side and as long as the side plus its own thickness, so neighbouring edges close the corners.
    private static GameObject edge(string name, Vector2 min, Vector2 max, float thickness, Color color) => new(name)
    {
        rect = { anchorMin = min, anchorMax = max, sizeDelta = new(thickness, thickness) },
        Components = { new Image { color = color, cornerRadius = thickness / 2, raycastTarget = false } },
    };
}
