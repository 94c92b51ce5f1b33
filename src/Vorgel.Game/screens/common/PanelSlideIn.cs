using Vorgel.Engine;
using Vorgel.Engine.Tweens;

namespace Vorgel.Game.Screens.Common;

/// <summary>
/// Slides a panel's window in each time the panel shows: up to 200 over 0.5 s, then down to rest at 0 over 1 s
/// starting 0.5 s after the rise began, both with a spring.
/// </summary>
public sealed class PanelSlideIn : Component
{
    /// <summary>Below the 480-unit-tall canvas, so the rise reads as a slide in.</summary>
    public const float START_Y = -480;
    public const float OVERSHOOT_Y = 200;

    /// <summary>The window that moves; the panel's own object when unset.</summary>
    public GameObject? window;

    protected override void OnEnable() => slide(window ?? gameObject);

    /// <summary>The slide with the timing every panel of the game comes in with.</summary>
    public static void slide(GameObject window) => slide(window, 0.5f, 0.5f, 1f);

    /// <summary>
    /// From below the screen up to 200 in <paramref name="rise"/> s, and down to 0 in <paramref name="settle"/> s
    /// starting <paramref name="delay"/> s after the rise began.
    /// </summary>
    public static void slide(GameObject window, float rise, float delay, float settle)
    {
        Tween.Cancel(window);
        var rect = window.rect;
        rect.anchoredPosition = rect.anchoredPosition with { Y = START_Y };
        Tween.MoveY(rect, OVERSHOOT_Y, rise).SetEase(Ease.Spring);
        Tween.MoveY(rect, 0, settle).SetDelay(delay).SetEase(Ease.Spring);
    }
}
