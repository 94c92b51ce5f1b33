using Vorgel.Engine;

namespace Vorgel.Game.Shell;

public sealed partial class TitleCanvasHandler
{
    /// <summary>The achievements kept on this computer, opened from the leaderboard button.</summary>
    public GameObject? achievementsPanel;

    public void ClickShowAchievementsPanel() => touchAndShow(achievementsPanel);
}
