using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Mathematics;

namespace Vorgel.Game.Play;

/// <summary>
/// Shakes the view for a moment after an explosion, as far as its size: a barrel or the rock skill shakes more
/// than a stick. The strongest shake in progress wins, so many small blasts in one frame do not pile up. While
/// the game is paused the view holds still where it belongs.
/// </summary>
public sealed class ScreenShake : Component
{
    /// <summary>Largest offsets, in world units, of a big and a small blast.</summary>
    public const float BIG = 0.2f, SMALL = 0.09f;
    private const float FADE_SECONDS = 0.4f;

    private float _strength, _elapsed;
    private Vector2 _home;
    private bool _moved;

    public float strength => _strength;

    public void shake(float amount)
    {
        if (!_moved) _home = Camera.main.center;
        _strength = MathF.Max(_strength, amount);
    }

    protected override void Update()
    {
        if (!_moved && _strength <= 0) return;
        if (Time.timeScale == 0 || _strength <= 0)
        {
            settle();
            return;
        }
        _elapsed += Time.deltaTime;
        _strength = MathF.Max(0, _strength - Time.deltaTime * BIG / FADE_SECONDS);
        // Two sines of unrelated rates wander like a tremor without a random source.
        var offset = new Vector2(StableMath.Sin(_elapsed * 71f), StableMath.Sin(_elapsed * 53f + 1.7f)) * _strength;
        Camera.main.center = _home + offset;
        _moved = true;
    }

    protected override void OnDisable() => settle();

    private void settle()
    {
        if (_moved) Camera.main.center = _home;
        _moved = false;
        if (Time.timeScale != 0) _strength = 0;
    }
}
