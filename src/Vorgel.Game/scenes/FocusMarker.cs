using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Animation;
using Vorgel.Engine.Mathematics;
using static Vorgel.Game.Scenes.Widgets;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The glowing ring that points at what the first-time player should press; "start_anim" sets it pulsing, or it
/// pulses from the start when <paramref name="pulsing"/> is set.
/// </summary>
internal static class FocusMarker
{
    /// <summary>How far a frame stands out around the button it marks.</summary>
    public static readonly Vector2 FrameMargin = new(22, 22);

    /// <summary>
    /// A glowing frame around a button: placed before the button among its siblings, it draws behind it and shows
    /// only as a band around its edge, never over its caption.
    /// </summary>
    public static GameObject around(string name, Vector2 anchor, Vector2 at, Vector2 buttonSize) => new(name)
    {
        Active = false,
        rect = { anchor = anchor, anchoredPosition = at, sizeDelta = buttonSize + FrameMargin },
        Components =
        {
            new Engine.UI.Image { color = new Color(1f, 0.86f, 0.3f, 0.9f), cornerRadius = 22, raycastTarget = false },
            pulse(0.05f, pulsing: false),
        },
    };

    public static GameObject create(string name, Vector2 anchor, Vector2 at, Vector2 size, bool pulsing = false) => new(name)
    {
        Active = false,
        rect = { anchor = anchor, anchoredPosition = at, sizeDelta = size },
        Components =
        {
            image("fx_focus_0"),
            pulse(0.12f, pulsing),
        },
    };

    /// <summary>Idle until "start_anim" (or from the start when pulsing): a swell of <paramref name="amplitude"/> every 0.9 s.</summary>
    private static Animator pulse(float amplitude, bool pulsing) => new Animator { defaultState = pulsing ? "pulse" : "idle" }
        .AddState("idle", new AnimationClip())
        .AddState("pulse", new AnimationClip
        {
            duration = 0.9f,
            effect = (t, time) =>
            {
                float s = 1f + amplitude * StableMath.Sin(time / 0.9f * MathF.Tau);
                t.localScale = new Vector3(s, s, 1);
            },
        })
        .AddTransition("start_anim", "pulse");
}
