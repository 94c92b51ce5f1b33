using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Battle;

/// <summary>The player's weekly award counts: first place, 2nd to 3rd, 4th to 10th, 11th to 20th, 21st to 50th, below.</summary>
public sealed class MyCupsPanel : Component
{
    /// <summary>A rank of each tier, in the order of the texts.</summary>
    public static readonly int[] TIER_RANKS = [1, 2, 5, 15, 25, 80];

    public Text?[] cupsTxts = new Text?[6];

    protected override void Start()
    {
        for (int i = 0; i < cupsTxts.Length && i < TIER_RANKS.Length; i++)
            if (cupsTxts[i] != null) cupsTxts[i]!.text = Config.getWeeklyCupsAward(TIER_RANKS[i]).ToShownText();
    }

    public void ClickCloseMe()
    {
        gameObject.SetActive(false);
        SoundHelperGUI.touch();
    }
}
