using Vorgel.Engine;
using Vorgel.Game.Shell;

namespace Vorgel.Game.Online;

/// <summary>The legends of past weeks, from the stored weekly result: each row's rank column names its week.</summary>
public sealed class LegendCupsPanel : Component
{
    public RankRecordUI[] rankRecords = [];

    protected override void Start() =>
        RankRows.fill(rankRecords, StoredResult.array("legends"), int.MaxValue, e => ReplyJson.integer(ReplyJson.at(e, "weekly_cups_id")) ?? 0);

    public void ClickCloseMe()
    {
        gameObject.SetActive(false);
        SoundHelperGUI.touch();
    }
}
