using System.Numerics;

namespace Vorgel.Engine.Tweens;

/// <summary>
/// Makes tweens on the running game's clock. Each starts on the next tween step, eases linearly unless told
/// otherwise, freezes while the time scale is 0 and stops silently when its object is destroyed.
/// </summary>
public static class Tween
{
    private static TweenRunner Runner => GameRuntime.Current.tweens;

    /// <summary>Moves a UI element's anchored position (x, y) and its local z.</summary>
    public static TweenHandle MoveAnchored(RectTransform target, Vector3 to, float duration) =>
        Runner.Add(new TweenHandle(target.gameObject, target, () => target.anchoredPosition3D, v => target.anchoredPosition3D = v, to, duration));

    /// <summary>Moves the local position; for a UI element, the anchored position it is laid out by.</summary>
    public static TweenHandle Move(Transform target, Vector3 to, float duration)
    {
        if (target is RectTransform rect) return MoveAnchored(rect, to, duration);
        return Runner.Add(new TweenHandle(target.gameObject, target, () => target.localPosition, v => target.localPosition = v, to, duration));
    }

    /// <summary>Moves only the vertical position: a UI element's anchored y, otherwise the local y.</summary>
    public static TweenHandle MoveY(Transform target, float to, float duration)
    {
        if (target is RectTransform rect)
            return Runner.Add(new TweenHandle(target.gameObject, target,
                () => new Vector3(rect.anchoredPosition.Y, 0, 0),
                v => rect.anchoredPosition = rect.anchoredPosition with { Y = v.X },
                new Vector3(to, 0, 0), duration));
        return Runner.Add(new TweenHandle(target.gameObject, target,
            () => new Vector3(target.localPosition.Y, 0, 0),
            v => target.localPosition = target.localPosition with { Y = v.X },
            new Vector3(to, 0, 0), duration));
    }

    public static TweenHandle Scale(Transform target, Vector3 to, float duration) =>
        Runner.Add(new TweenHandle(target.gameObject, target, () => target.localScale, v => target.localScale = v, to, duration));

    /// <summary>Fades the sprite's colour alpha.</summary>
    public static TweenHandle Alpha(SpriteRenderer target, float to, float duration) =>
        Runner.Add(new TweenHandle(target.gameObject, target,
            () => new Vector3(target.color.a, 0, 0),
            v => target.color = target.color.WithAlpha(v.X),
            new Vector3(to, 0, 0), duration));

    /// <summary>Fades anything with an alpha; a component target stops with its object.</summary>
    public static TweenHandle Alpha(IHasAlpha target, float to, float duration)
    {
        var component = target as Component;
        return Runner.Add(new TweenHandle(component?.gameObject, component,
            () => new Vector3(target.alpha, 0, 0),
            v => target.alpha = v.X,
            new Vector3(to, 0, 0), duration));
    }

    /// <summary>Stops every tween of the object where it is, without completion callbacks.</summary>
    public static void Cancel(GameObject target) => Runner.Cancel(target);

    public static bool IsTweening(GameObject target) => Runner.IsTweening(target);
}
