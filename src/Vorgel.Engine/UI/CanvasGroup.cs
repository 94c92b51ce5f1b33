namespace Vorgel.Engine.UI;

/// <summary>Fades, locks or lets the pointer through a whole subtree at once.</summary>
public sealed class CanvasGroup : Component, IHasAlpha
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of everything drawn below this object.</summary>
    public float alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>False makes every control below look and act disabled.</summary>
    public bool interactable = true;

    /// <summary>False lets the pointer pass through the subtree as if it were not there.</summary>
    public bool blocksRaycasts = true;

    /// <summary>True when a working group on <paramref name="from"/> or above it answers yes to <paramref name="test"/>.</summary>
    internal static bool AnyAbove(Transform from, Func<CanvasGroup, bool> test)
    {
        for (var t = from; t != null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if (c is CanvasGroup { removed: false, enabled: true } g && test(g)) return true;
        return false;
    }
}
