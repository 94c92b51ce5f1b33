using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Core;
using static Vorgel.Game.Scenes.Widgets;

namespace Vorgel.Game.Scenes;

/// <summary>The panels that open over a stage: pause, game over, the continue and skill offers.</summary>
internal static class PlayPanelsBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static IEnumerable<GameObject> build(GameManager gm)
    {
        yield return gm.pausedPanel = panel("pausedPanel", new(360, 260),
            label("pausedTxtLevel0", gm.pausedTxtLevel0 = text("", 34, TextAlignment.Center, Gold), Centre, new(0, 80), new(320, 50)),
            label("pausedTxtLevel1", gm.pausedTxtLevel1 = text("", 20, TextAlignment.Center), Centre, new(0, 36), new(320, 30)),
            Widgets.button("btnContinue", "ui/button_green", "CONTINUE", Centre, new(0, -50), new(220, 60), () => GameManager.instance?.continueGame()));
        yield return gm.gameOverBtnPanel = panel("gameOverBtnPanel", new(360, 100));
        yield return gm.saveMePanel = panel("saveMePanel", new(380, 260));
        yield return gm.moreSkillPanel = panel("moreSkillPanel", new(380, 260));
        yield return gm.freeRubyPanel = panel("freeRubyPanel", new(380, 260));
    }
}
