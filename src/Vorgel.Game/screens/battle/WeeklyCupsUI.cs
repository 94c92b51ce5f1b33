/*
 * Shows the week's ranking from either the stored reply or a fresh request; both ways end in
 * onListReady, which parses the string and fills the texts and rows. Start chooses the way, and
 * for a request it sets the handler before sending, so the reply has somewhere to go. The reply
 * string, its time and the minimum cups live in StoredKeys, so they carry over from one showing to
 * the next.
 */
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Services.Sound;
using Vorgel.Shared.Wire;

namespace Vorgel.Game.Screens.Battle;

/// <summary>
/// The week's ranking: the top rows and the player's own rank. A list at most 10 minutes old is shown again without
/// asking the server while the player's cups are below the lowest row's, since the player cannot be in it.
/// </summary>
public sealed class WeeklyCupsUI : Component
{
    public const int MAX_ROWS = 20;
    public const int CACHE_SECONDS = 600;

    public RankRecordUI[] rankRecords = [];
    public GameObject? loadingObject;
    public Text? myCupsTxt;
    public Text? myRankTxt;
    public GameObject? noRankNotice;

    /// <summary>
    /// Stays null when the stored list was shown, so OnDestroy then has nothing to release.
    /// </summary>
    private Action<string>? _listHandler;

    private static int _min_top_cups { get => StoredKeys.minTopCups.read(); set => StoredKeys.minTopCups.write(value); }
    private static int _lastupdate { get => StoredKeys.weeklycupLastUpdate.read(); set => StoredKeys.weeklycupLastUpdate.write(value); }
    private static string _dataString { get => StoredKeys.weeklycupString.read(); set => StoredKeys.weeklycupString.write(value); }

    protected override void Start()
    {
        // An age of exactly 600 s still counts as fresh, 601 s does not; cups equal to the stored
        // minimum also go to the server.
        if (Config.getCurrentTimeStamp() - _lastupdate <= CACHE_SECONDS && _dataString.Length > 0 && Config.weeklyCups < _min_top_cups)
        {
            onListReady(_dataString);
            return;
        }
        if (!Exists(AccountManager.instance)) return;
        AccountManager.instance!.onGetWeeklyList = _listHandler = onListReady;
        AccountManager.instance.sendWeeklyCupsRequest();
    }

    protected override void OnDestroy()
    {
        if (_listHandler != null && Exists(AccountManager.instance)) HandlerSlot.release(ref AccountManager.instance!.onGetWeeklyList, _listHandler);
    }

    public void onListReady(string dataString)
    {
        _lastupdate = Config.getCurrentTimeStamp();
        loadingObject?.SetActive(false);
        _dataString = dataString;
        var data = WireReplies.weeklyList(dataString)?.Data;
        var me = data?.Me;
        // A reply that lacks the player's entry and one that gives rank 0 both end as 0 here and
        // show the no-rank text.
        int rank = me?.Rank ?? 0;
        if (rank != 0)
        {
            if (myRankTxt != null) myRankTxt.text = Lang.getText("your_rank_2dot") + rank.ToShownText();
            noRankNotice?.SetActive(false);
        }
        else
        {
            if (myRankTxt != null) myRankTxt.text = Lang.getText("no_rank_round");
            noRankNotice?.SetActive(true);
        }
        // A reply without a minimum leaves the earlier one in force for the next Start.
        if (me?.MinTopCups is { } minTop) _min_top_cups = minTop;
        if (myCupsTxt != null) myCupsTxt.text = me == null ? "" : me.WeeklyCups.ToDecimalText();
        RankRows.fill(rankRecords, data?.Rows, MAX_ROWS);
    }

    public void ClickCloseMe()
    {
        gameObject.SetActive(false);
        SoundHelperGUI.touch();
    }
}
