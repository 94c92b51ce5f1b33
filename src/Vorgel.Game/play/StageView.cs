using System.Numerics;
using Vorgel.Engine;

namespace Vorgel.Game.Play;

/// <summary>
/// The world stage play measures its field in. A battle's is fixed, the camera's view of a 16:9 window (10 units
/// high around the origin), whatever the window's shape, so a shot reaches the same places on every screen and in
/// the server's re-play; the window only changes how it is drawn. Classic and Challenge follow the window.
/// </summary>
public static class StageView
{
    public const float BATTLE_ASPECT = 16f / 9f;
    private const float HEIGHT = 10f;

    public static bool isFixed => Config.isBattleMode();

    public static float aspect => isFixed ? BATTLE_ASPECT : Camera.main.aspect;

    /// <summary>As <see cref="Camera.ViewportToWorldPoint"/> of a camera at the origin with the fixed shape, to the bit.</summary>
    public static Vector3 viewportToWorld(Vector3 viewport)
    {
        if (!isFixed) return Camera.main.ViewportToWorldPoint(viewport);
        const float width = HEIGHT * BATTLE_ASPECT;
        return new Vector3(0f + (viewport.X - 0.5f) * width, 0f + (viewport.Y - 0.5f) * HEIGHT, viewport.Z);
    }
}
