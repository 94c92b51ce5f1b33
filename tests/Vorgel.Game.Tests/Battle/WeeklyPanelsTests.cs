/*
 * Opens the dashboard scene on a headless TitleHost and reads the ranking panels back from their
 * named objects. The data comes in by two ways: stored keys and preferences written before the
 * scene opens, or a reply handed directly to WeeklyCupsUI.onListReady or RankRecordUI.setInfo, so
 * no server is needed. Panels are opened through the click methods of BattleCanvasHandler, and a
 * frame is stepped before their texts or positions are read. Stored state is written first, so
 * that the scene and its panels find it when they open.
 */
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Tests.Fixtures;
using Vorgel.Game.Tests.Title;
using Vorgel.Game.Scenes;
using Vorgel.Game.Screens.Battle;

namespace Vorgel.Game.Tests.Battle;

/// <summary>The four ranking panels of the dashboard: what they show, and when the weekly list is taken from the store.</summary>
public sealed class WeeklyPanelsTests : IDisposable
{
    private readonly TitleHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>A text as written, colour mark-up included.</summary>
    private string markup(string name) => _game.obj(name).GetComponent<Text>()!.text;

    /// <summary>
    /// There is a dashboard only once a test has opened the battle scene; asking earlier throws.
    /// </summary>
    private BattleCanvasHandler dashboard => BattleCanvasHandler.instance ?? throw new InvalidOperationException("no dashboard");

    /// <summary>
    /// Cups come both as text ("77") and as numbers (90) here, and both must be read. The second
    /// row carries the id r1_me, which a test stores as the player's own to have that row marked.
    /// </summary>
    private const string List = "{\"data\":{\"me\":{\"rank\":2,\"min_top_cups\":50,\"weekly_cups\":\"77\"},\"rows\":[" +
        "{\"rank\":1,\"avatar_url\":\"3\",\"username\":\"ace\",\"weekly_cups\":90,\"user_id\":\"r1_ace\"}," +
        "{\"rank\":2,\"avatar_url\":\"0\",\"username\":\"digger\",\"weekly_cups\":77,\"user_id\":\"r1_me\"}]}}";

    /// <summary>
    /// Both limits are tested at their edge. A list 600 seconds old still counts as recent and one
    /// of 601 does not. With 49 cups the player is below the lowest row's 50, but with 50 could be
    /// on the list, so even a list 100 seconds old is not used.
    /// </summary>
    [Theory]
    // Age of the stored list in seconds, the player's cups (the lowest row has 50): shown from the store or not.
    [InlineData(599, 49, true)]
    [InlineData(600, 49, true)]
    [InlineData(601, 49, false)]
    [InlineData(100, 50, false)]
    public void A_recent_list_shows_without_asking_while_the_player_cannot_be_in_it(int age, int cups, bool fromStore)
    {
        int now = Config.getCurrentTimeStamp();
        StoredKeys.weeklycupString.write(List);
        StoredKeys.weeklycupLastUpdate.write(now - age);
        StoredKeys.minTopCups.write(50);
        Config.weeklyCups = cups;
        _game.open(BattleScene.NAME);
        dashboard.ClickShowWeeklyCupsPanel();
        _game.step();
        Assert.Equal(fromStore, _game.shown("weeklyRow0"));
        // Either the stored rows or the loading sign shows, never both. While a new list is
        // awaited, the stored time stays as it was.
        Assert.Equal(!fromStore, _game.shown("weeklyCupsLoading"));
        // Each showing from the store renews the ten minutes.
        Assert.Equal(fromStore ? Config.getCurrentTimeStamp() : now - age, StoredKeys.weeklycupLastUpdate.read());
    }

    [Fact]
    public void The_list_marks_the_players_row_and_colours_the_top_three()
    {
        PlayerPrefs.SetString("u_user_id", "r1_me");
        _game.open(BattleScene.NAME);
        dashboard.ClickShowWeeklyCupsPanel();
        _game.step();
        var list = _game.obj("weekcupPanel").GetComponent<WeeklyCupsUI>()!;
        // The reply is given to the panel directly, with the lowest row's cups cut out to see that
        // a missing value is not stored.
        list.onListReady(List.Replace("\"min_top_cups\":50,", ""));
        Assert.Equal(("Your Rank: 2", "77", false), (_game.textOf("myRankTxt"), _game.textOf("myCupsTxt"), _game.shown("noRankNotice")));
        Assert.Equal(("1", "ace", "90"), (_game.textOf("weeklyRow0Rank"), _game.textOf("weeklyRow0Name"), _game.textOf("weeklyRow0Cups")));
        // Compared with the mark-up in place, because the mark is appended to the name as written.
        Assert.Equal("digger" + RankRecordUI.YOU_MARK, markup("weeklyRow1Name"));
        Assert.False(_game.shown("weeklyRow2"));
        // A reply without the lowest row's cups keeps the stored value.
        Assert.Equal(0, StoredKeys.minTopCups.read());
        // A rank of 0 means the player is not ranked, which replaces the number with a notice.
        list.onListReady("{\"data\":{\"me\":{\"rank\":0,\"weekly_cups\":0},\"rows\":[]}}");
        Assert.Equal(("[ No Ranking ]", true), (_game.textOf("myRankTxt"), _game.shown("noRankNotice")));
    }

    [Theory]
    // Rows on the list: a short list takes the window's width, a full one two columns; both inside the frame,
    // the cups of the right-hand rows ending where the player's own count below does.
    [InlineData(2, false)]
    [InlineData(20, true)]
    public void The_rows_fill_the_window_inside_its_frame_with_the_cups_in_one_column(int count, bool twoColumns)
    {
        // The cups fall by one per row from 99, in step with the rank, and no row has the player's
        // id.
        var rows = string.Join(",", Enumerable.Range(1, count).Select(i =>
            $"{{\"rank\":{i},\"avatar_url\":\"0\",\"username\":\"p{i}\",\"weekly_cups\":{100 - i},\"user_id\":\"u{i}\"}}"));
        _game.open(BattleScene.NAME);
        dashboard.ClickShowWeeklyCupsPanel();
        _game.step();
        _game.obj("weekcupPanel").GetComponent<WeeklyCupsUI>()!.onListReady(
            "{\"data\":{\"me\":{\"rank\":1,\"weekly_cups\":99},\"rows\":[" + rows + "]}}");
        _game.step();

        var window = rect("weeklyCupsWindow");
        // The frame is 30 wide for a window of 600 and scales with it: a window 1200 pixels wide
        // has a rim of 60.
        float rim = 30 * window.width / 600;
        var footerCups = rect("myCupsTxt");
        for (int i = 0; i < count; i++)
        {
            var row = rect("weeklyRow" + i);
            Assert.True(row.x >= window.x + rim && row.xMax <= window.xMax - rim, $"row {i} at {row} on the frame of {window}");
            // A row narrower than half the window is the sign of two columns.
            Assert.Equal(twoColumns, row.width < window.width / 2);
            // The list fills the left column first, so of 20 rows those from index 10 on stand on
            // the right. Only they are held to the footer's edge, within 2 pixels; in a single
            // column each row is.
            if (!twoColumns || i >= count / 2)
                Assert.InRange(rect($"weeklyRow{i}Cups").xMax, footerCups.xMax - 2, footerCups.xMax + 2);
        }
        Assert.True(rect("myRankTxt").x >= window.x + rim, "the player's rank on the frame");
    }

    /// <summary>
    /// Screen coordinates let objects under different parents be compared directly.
    /// </summary>
    private ScreenRect rect(string name) => _game.obj(name).rect.GetScreenRect();

    /// <summary>
    /// Rank 0 reads "#1" and counts as a top row; it is what a legend without a number gets. Ranks
    /// 3 and 4 are the two sides of the limit for the top colour.
    /// </summary>
    [Theory]
    [InlineData(0, "#1", true)]
    [InlineData(2, "2", true)]
    [InlineData(3, "3", true)]
    [InlineData(4, "4", false)]
    public void A_row_reads_its_rank_and_the_top_three_are_coloured(int rank, string shown, bool top)
    {
        _game.open(BattleScene.NAME);
        var row = _game.obj("previousRow0").GetComponent<RankRecordUI>()!;
        row.setInfo(rank, "0", "x", 5, "r1_other");
        Assert.Equal(shown, _game.textOf("previousRow0Rank"));
        // The colours are taken from the row itself, so restyling it does not break the test.
        Assert.Equal(top ? row.topColor : row.otherColor, _game.obj("previousRow0Name").GetComponent<Text>()!.color);
    }

    [Theory]
    [InlineData("", "", false)]
    [InlineData("r1_me", "r1_me", true)]
    [InlineData("r1_me", "r1_you", false)]
    public void Only_the_players_own_row_is_marked(string ownId, string rowId, bool marked)
    {
        PlayerPrefs.SetString("u_user_id", ownId);
        _game.open(BattleScene.NAME);
        // Rank 5 is outside the top three, so the top colour plays no part in the name's mark-up.
        _game.obj("previousRow0").GetComponent<RankRecordUI>()!.setInfo(5, "0", "name", 5, rowId);
        Assert.Equal(marked, markup("previousRow0Name").EndsWith(RankRecordUI.YOU_MARK, StringComparison.Ordinal));
    }

    [Fact]
    public void Last_week_and_the_legends_come_from_the_stored_result()
    {
        // The first legend has a weekly_cups_id and shows it as its rank, 12. The second has none
        // and so reads "#1". Their cups are again given once as text and once as a number.
        StoredKeys.lastWeeklyCupsInfo.write("{\"errorcode\":1,\"data\":{" +
            "\"weekly_ranks\":[{\"rank\":1,\"avatar_url\":\"0\",\"username\":\"ace\",\"weekly_cups\":300,\"user_id\":\"a\"}]," +
            "\"legends\":[{\"weekly_cups_id\":12,\"avatar_url\":\"0\",\"username\":\"old\",\"weekly_cups\":\"400\",\"user_id\":\"b\"}," +
            "{\"avatar_url\":\"0\",\"username\":\"older\",\"weekly_cups\":410,\"user_id\":\"c\"}]}}");
        _game.open(BattleScene.NAME);
        // Both panels are opened before a single step, and both are then read, so opening the
        // second must not clear the rows of the first.
        dashboard.ClickShowPreviousTopCupsPanel();
        dashboard.ClickShowLegendPanel();
        _game.step();
        // The stored result has one row for last week, so the second row has to stay hidden.
        Assert.Equal(("ace", "300", false), (_game.textOf("previousRow0Name"), _game.textOf("previousRow0Cups"), _game.shown("previousRow1")));
        Assert.Equal(("12", "400", "#1", "older"), (_game.textOf("legendRow0Rank"), _game.textOf("legendRow0Cups"), _game.textOf("legendRow1Rank"), _game.textOf("legendRow1Name")));
    }

    [Fact]
    public void The_award_panel_counts_each_tier()
    {
        // The argument is a place and not the index of a counter: two awards for place 1 give 2 in
        // the first tier, and the one for place 7 counts in the third.
        Config.addWeeklyCupsAward(1);
        Config.addWeeklyCupsAward(1);
        Config.addWeeklyCupsAward(7);
        _game.open(BattleScene.NAME);
        dashboard.ClickShowMyCupsPanel();
        _game.step();
        Assert.Equal(["2", "0", "1", "0", "0", "0"], Enumerable.Range(0, 6).Select(i => _game.textOf("myCupsCount" + i)));
    }
}
