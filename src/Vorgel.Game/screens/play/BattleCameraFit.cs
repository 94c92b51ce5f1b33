using Vorgel.Engine;
using Vorgel.Game.Play;

namespace Vorgel.Game.Screens.Play;

/// <summary>
/// Draws a battle's fixed field (see <see cref="StageView"/>) whole in any window: one narrower than 16:9 shows a
/// taller view with the field smaller, a wider one more ground at the sides, as before. Other modes keep the view.
/// </summary>
public sealed class BattleCameraFit : Component
{
    private const float HALF_HEIGHT = 5f;

    protected override void Update()
    {
        var camera = Camera.main;
        camera.orthographicSize = StageView.isFixed
            ? MathF.Max(HALF_HEIGHT, HALF_HEIGHT * StageView.BATTLE_ASPECT / camera.aspect)
            : HALF_HEIGHT;
    }

    protected override void OnDestroy() => Camera.main.orthographicSize = HALF_HEIGHT;
}
