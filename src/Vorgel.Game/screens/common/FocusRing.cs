using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Engine.Mathematics;

namespace Vorgel.Game.Screens.Common;

/// <summary>
/// Draws the keyboard and gamepad focus: a gold frame round the focused control that breathes a little, shown
/// only while the focus is. Also tells the navigation which way the current language reads.
/// </summary>
public sealed class FocusRing : Component
{
    /// <summary>Canvas units between the control's edge and the frame.</summary>
    public const float MARGIN = 5f;

    /// <summary>The frame; its anchor and pivot sit at the canvas's lower-left.</summary>
    public RectTransform? frame;

    protected override void Awake() => GameObject.DontDestroyOnLoad(gameObject);

    protected override void LateUpdate()
    {
        var nav = runtime.ui.navigation;
        nav.rightToLeft = Lang.currentLanguageCode == "ar";
        if (frame == null) return;
        var target = nav.focusVisible ? nav.focused : null;
        var rect = target != null && target.exists && target.isActiveAndEnabled ? UiNavigation.RectOf(target) : null;
        bool show = rect is { isEmpty: false };
        if (frame.gameObject.activeSelf != show) frame.gameObject.SetActive(show);
        if (!show || Canvas.FindRoot(transform) is not { } canvas) return;
        var r = rect!.Value;
        float scale = canvas.scaleFactor;
        float breathe = MARGIN + 1.5f * StableMath.Sin((float)runtime.clock.unscaledTime * MathF.Tau / 1.2f);
        frame.anchoredPosition = new Vector2(r.x / scale - breathe, (runtime.screenSize.Y - r.yMax) / scale - breathe);
        frame.sizeDelta = new Vector2(r.width / scale + 2 * breathe, r.height / scale + 2 * breathe);
    }
}
