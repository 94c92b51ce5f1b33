using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Analytics;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Rewards;

/// <summary>The achievements kept on this computer: one row each, lit once reached.</summary>
public sealed class AchievementsPanel : Component
{
    /// <summary>Row i shows achievement i + 1.</summary>
    public Image[] marks = [];
    public Text[] names = [];
    public Color reachedColor = Color.white;
    public Color openColor = Color.white;

    /// <summary>The Classic level each level achievement asks for; the last achievement is the four free-ruby tasks.</summary>
    public static readonly int[] levelOf = [1, 3, 7, 10, 15];

    protected override void OnEnable() => refresh();

    public void refresh()
    {
        for (int i = 0; i < marks.Length; i++)
        {
            bool reached = MyGamePlayService.hasArchivement(i + 1);
            marks[i].color = reached ? reachedColor : openColor;
            marks[i].spriteName = reached ? "ui/star" : "ui/star_empty";
            if (i < names.Length) names[i].text = nameOf(i + 1);
        }
    }

    public static string nameOf(int id) => id <= levelOf.Length
        ? LangFormat.fill(Lang.getText("achievement_win_level_x"), levelOf[id - 1].ToShownText())
        : Lang.getText("achievement_free_tasks");

    public void ClickCloseMe()
    {
        SoundHelperGUI.touch();
        gameObject.SetActive(false);
    }
}
