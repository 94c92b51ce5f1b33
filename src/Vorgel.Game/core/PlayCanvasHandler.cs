using Vorgel.Engine;

namespace Vorgel.Game.Core;

/// <summary>The play screen's control layer; its skill counts are not drawn in this build.</summary>
public sealed class PlayCanvasHandler : Component
{
    public static PlayCanvasHandler? instance;

    public void updateUIPriceSkills() { }
}
