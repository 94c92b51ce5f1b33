using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Tweens;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Common;
using Vorgel.Game.Play;

namespace Vorgel.Game.Screens.Shop;

public sealed partial class ShopItemCanvasHandler
{
    private const int TUTORIAL_ITEM_INDEX = 4;

    /// <summary>The first Challenge stage: the shop points the way from the strength item to buying to leaving.</summary>
    private bool isFirstChallenge => isChallengeShop && Config.maxLevel == 1;

    private void _showTutorialShop()
    {
        if (focusEffect == null || items.Length <= TUTORIAL_ITEM_INDEX) return;
        FocusPulse.start(focusEffect);
        focusEffect.rect.anchoredPosition = tutorialPositionOf(items[TUTORIAL_ITEM_INDEX].transform);
        frame(items[TUTORIAL_ITEM_INDEX].gameObject);
    }

    public void moveTutorialToBuyButton()
    {
        if (buyNowBtn != null) moveTutorialTo(buyNowBtn.transform);
    }

    public void moveTutorialToNextLevel()
    {
        if (nextBtn != null) moveTutorialTo(nextBtn.transform);
    }

    private void moveTutorialTo(Transform target)
    {
        if (focusEffect == null || !focusEffect.activeSelf) return;
        var at = tutorialPositionOf(target);
        Tween.MoveAnchored(focusEffect.rect, new Vector3(at, 0), 0.5f);
        frame(target.gameObject);
    }

    /// <summary>The marker takes the size of what it marks, a margin around it, so it frames it and covers none of it.</summary>
    private void frame(GameObject target)
    {
        if (focusEffect != null) focusEffect.rect.sizeDelta = target.rect.sizeDelta + FrameMargin;
    }

    private static readonly Vector2 FrameMargin = new(22, 22);

    /// <summary>
    /// Where the marker sits over <paramref name="target"/>: it hangs from its parent's lower-left corner, so its
    /// anchored position is the target's centre measured from that corner, in the parent's own (unscaled) units.
    /// Marker and targets share the sliding counter panel, so the result holds while the panel moves.
    /// </summary>
    private Vector2 tutorialPositionOf(Transform target)
    {
        var parent = focusEffect?.transform.parent;
        if (parent == null || Canvas.FindRoot(target) is not { } canvas) return Vector2.Zero;
        var box = canvas.GetScreenRect(parent);
        var corner = canvas.ScreenToCanvasPoint(new Vector2(box.x, box.yMax));
        var offset = canvas.ScreenToCanvasPoint(canvas.GetScreenRect(target).center) - corner;
        var scale = Vector2.One;
        for (var t = parent; t != null && t != canvas.transform; t = t.parent) scale *= new Vector2(t.localScale.X, t.localScale.Y);
        return offset / scale;
    }
}
