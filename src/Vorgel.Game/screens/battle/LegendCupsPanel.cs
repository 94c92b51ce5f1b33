using Vorgel.Engine;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Battle;

/// <summary>The legends of past weeks, from the stored weekly result: each row's rank column names its week.</summary>
public sealed class LegendCupsPanel : Component
{
    public RankRecordUI[] rankRecords = [];

    /// <summary>"No results yet", shown when no row was filled.</summary>
    public GameObject? emptyNotice;

    protected override void Start() =>
        emptyNotice?.SetActive(RankRows.fill(rankRecords, StoredResult.read()?.Legends, int.MaxValue) == 0);

    public void ClickCloseMe()
    {
        gameObject.SetActive(false);
        SoundHelperGUI.touch();
    }
}
