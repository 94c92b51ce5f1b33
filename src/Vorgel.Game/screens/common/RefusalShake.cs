using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Mathematics;

namespace Vorgel.Game.Screens.Common;

/// <summary>
/// A short sideways shake of a widget, the sign that a press was taken but had nothing to act on. It always
/// returns to the place it started from, however often it is set off.
/// </summary>
public sealed class RefusalShake : Component
{
    public const float DURATION = 0.35f;
    private const float AMPLITUDE = 7, SWINGS = 3;

    private float _left;
    private Vector2 _home;

    public bool isShaking => _left > 0;

    public void shake()
    {
        if (!isShaking) _home = gameObject.rect.anchoredPosition;
        _left = DURATION;
    }

    protected override void Update()
    {
        if (!isShaking) return;
        _left = MathF.Max(0, _left - Time.unscaledDeltaTime);
        float done = 1 - _left / DURATION;
        float offset = AMPLITUDE * (1 - done) * StableMath.Sin(done * SWINGS * MathF.Tau);
        gameObject.rect.anchoredPosition = _home + new Vector2(isShaking ? offset : 0, 0);
    }
}
