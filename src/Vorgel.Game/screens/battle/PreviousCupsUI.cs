using Vorgel.Engine;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Battle;

/// <summary>Last week's ranking, from the stored weekly result; it works offline and stays empty without one.</summary>
public sealed class PreviousCupsUI : Component
{
    public RankRecordUI[] rankRecords = [];

    /// <summary>"No results yet", shown when no row was filled.</summary>
    public GameObject? emptyNotice;

    protected override void Start() =>
        emptyNotice?.SetActive(RankRows.fill(rankRecords, StoredResult.read()?.WeeklyRanks, int.MaxValue) == 0);

    public void ClickCloseMe()
    {
        gameObject.SetActive(false);
        SoundHelperGUI.touch();
    }
}
