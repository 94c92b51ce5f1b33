using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;

namespace Vorgel.Game.Screens.Rewards;

/// <summary>One day of the calendar: its name, its rubies, and whether it is claimed or ready.</summary>
public sealed class DailyRewardUI : Component
{
    public Text? txtDay;
    public Text? txtReward;
    public Image? imgBackground;
    public int day;
    public int reward;
    public bool isClaimed;
    public bool isAvailable;
    public Color availableColor = Color.white;
    public Color claimedColor = Color.white;
    public Color normalColor = Color.white;

    /// <summary>A cell neither claimed nor ready goes back to the plain look, so a broken streak shows no ticks.</summary>
    public void Refresh()
    {
        if (txtDay != null) txtDay.text = LangFormat.fill(Lang.getText("day_num"), day.ToShownText());
        if (txtReward != null) txtReward.text = "x " + reward.ToShownText();
        if (!isAvailable && !isClaimed)
        {
            if (imgBackground != null) imgBackground.color = normalColor;
            transform.localScale = Vector3.One;
        }
        if (isAvailable)
        {
            if (imgBackground != null) imgBackground.color = availableColor;
            transform.localScale = new Vector3(1, 1.1f, 1);
        }
        if (isClaimed)
        {
            if (imgBackground != null) imgBackground.color = claimedColor;
            if (txtDay != null) txtDay.text = "✔";
            transform.localScale = Vector3.One;
        }
    }
}
