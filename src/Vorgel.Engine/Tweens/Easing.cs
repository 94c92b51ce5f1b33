using Vorgel.Engine.Mathematics;

namespace Vorgel.Engine.Tweens;

/// <summary>Maps linear progress 0..1 to eased progress; every ease gives exactly 0 at 0 and exactly 1 at 1.</summary>
public static class Easing
{
    // Spring: a cosine swing damped by (1 - t)^4, so the swing is gone exactly at the end; peaks near 1.17.
    private const float SpringTurns = 2.5f * MathF.PI;
    private const float BackPull = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return t * (2f - t);
            case Ease.Spring:
            {
                float rest = 1f - t;
                return 1f - StableMath.Cos(SpringTurns * t) * (rest * rest * rest * rest);
            }
            case Ease.OutBack:
            {
                float u = t - 1f;
                return 1f + (BackPull + 1f) * u * u * u + BackPull * u * u;
            }
            default:
                return t;
        }
    }
}
