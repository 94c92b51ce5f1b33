using Vorgel.Engine;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Battle;

/// <summary>Last week's ranking, from the stored weekly result; it works offline and stays empty without one.</summary>
public sealed class PreviousCupsUI : Component
{
    public RankRecordUI[] rankRecords = [];

    protected override void Start() => RankRows.fill(rankRecords, StoredResult.read()?.WeeklyRanks, int.MaxValue);

    public void ClickCloseMe()
    {
        gameObject.SetActive(false);
        SoundHelperGUI.touch();
    }
}
