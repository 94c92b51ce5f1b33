using Vorgel.Engine;

namespace Vorgel.Game.Screens.Title;

public sealed partial class TitleCanvasHandler
{
    /// <summary>The achievements kept on this computer, opened from the leaderboard button.</summary>
    public GameObject? achievementsPanel;

    public void ClickShowAchievementsPanel() => touchAndShow(achievementsPanel);
}
