using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Engine.Mathematics;
using Vorgel.Game.Screens.Map;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The scrolling strip below the top bar: the stages one after another along a winding trail of stepping
/// stones, stage 1 at the left end.
/// </summary>
internal static class StageMapBuilder
{
    public const float BarHeight = 64;
    private const float Margin = 90;
    private const float Spacing = 118;
    private const int StonesBetween = 3;
    private static readonly Color Stone = new(0.98f, 0.86f, 0.55f, 0.85f);

    public static GameObject build(StageCanvasHandler map)
    {
        float width = Margin * 2 + Spacing * (StageCanvasHandler.STAGE_COUNT - 1);
        var content = new GameObject("contentRect")
        {
            rect = { anchorMin = Vector2.Zero, anchorMax = new Vector2(0, 1), pivot = new Vector2(0, 0.5f), sizeDelta = new(width, 0) },
        };
        for (int stage = 1; stage < StageCanvasHandler.STAGE_COUNT; stage++)
            for (int k = 1; k <= StonesBetween; k++)
                content.Children.Add(stone(stage, k, trail(stage + k / (StonesBetween + 1f))));
        // The first visit's pointer glows behind stage 1.
        content.Children.Add(map.focusEffect = FocusMarker.create("focusEffect", new Vector2(0, 0.5f), trail(1), new(190, 190)));
        for (int stage = 1; stage <= StageCanvasHandler.STAGE_COUNT; stage++)
            content.Children.Add(StageButtonBuilder.build(stage, trail(stage)));
        map.contentRect = content.rect;

        var scroll = new ScrollRect { content = content.rect };
        map.stageScrollRect = scroll;
        scroll.onValueChanged = _ => map.scrollSavePos();
        var view = new GameObject("stageScrollRect")
        {
            rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, anchoredPosition = new(0, -BarHeight / 2), sizeDelta = new(0, -BarHeight) },
            // A faint graphic over the whole strip lets a drag start between the stages.
            Components = { new Image { color = Color.clear }, scroll, new DefaultFocus { pick = () => map.currentStageButton?.GetComponent<Button>() } },
            Children = { content },
        };
        return view;
    }

    /// <summary>Where the trail is at a (fractional) stage number: a gentle wave through the strip.</summary>
    private static Vector2 trail(float stage)
    {
        float s = stage - 1;
        return new Vector2(Margin + s * Spacing, -10 + 105 * StableMath.Sin(s * 0.8f));
    }

    private static GameObject stone(int stage, int k, Vector2 at) => new("trail" + stage + "_" + k)
    {
        rect = { anchor = new Vector2(0, 0.5f), anchoredPosition = at, sizeDelta = new(18, 13) },
        Components = { new Image { color = Stone, cornerRadius = 6.5f, raycastTarget = false } },
    };
}
