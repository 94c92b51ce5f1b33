using Vorgel.Engine;
using Vorgel.Engine.Tweens;

namespace Vorgel.Game.Core;

/// <summary>The window of an offer panel: it rises from below the screen each time the offer opens.</summary>
internal static class OfferWindow
{
    /// <summary>Below the 480-unit-tall canvas, so the rise to 200 reads as a slide in.</summary>
    private const float START_Y = -480;

    public static void slideIn(GameObject? window)
    {
        if (window == null) return;
        window.SetActive(true);
        Tween.Cancel(window);
        window.rect.anchoredPosition = window.rect.anchoredPosition with { Y = START_Y };
        GameManager.slidePanelIn(window.transform);
    }
}
