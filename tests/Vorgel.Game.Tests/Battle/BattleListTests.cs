/*
 * Checks the stored list of recent battles: its order and limit, the JSON text written for an
 * entry, and how damaged entries are read. Slot 0 is the newest battle and slot 9 the oldest, each
 * kept under its own battle_list key in the fixture's store.
 */
using Vorgel.Game.Tests.Fixtures;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Battle;

public class BattleListTests
{
    private readonly ConfigFixture _game = new();

    [Fact]
    public void An_eleventh_battle_pushes_the_oldest_out()
    {
        // Eleven adds, p0 to p10, overflow ten slots: p10 lands in slot 0, p0 drops out and p1 is
        // left in slot 9, a loss because 1 is odd.
        for (int i = 0; i < 11; i++) BattleList.addBattle(new BattleItem { username = "p" + i, rewardCups = i, isWin = i % 2 == 0 });
        Assert.Equal("p10", BattleList.getBattle(0)!.username);
        Assert.Equal("p1", BattleList.getBattle(9)!.username);
        Assert.Equal(1, BattleList.getBattle(9)!.rewardCups);
        Assert.False(BattleList.getBattle(9)!.isWin);
        Assert.Null(BattleList.getBattle(10));
        Assert.Null(BattleList.getBattle(-1));
    }

    [Fact]
    public void A_battle_is_stored_as_json_with_its_keys_in_order()
    {
        BattleList.addBattle(new BattleItem { user_id = "u_1", username = "Al \"the\" <b>", avatar_url = "7", isWin = true, rewardCups = -2 });
        string stored = _game.store.GetString("battle_list_0", "");
        Assert.Equal("{\"user_id\":\"u_1\",\"username\":\"Al \\u0022the\\u0022 \\u003Cb\\u003E\",\"avatar_url\":\"7\",\"isWin\":true,\"rewardCups\":-2}", stored);
        var back = BattleList.getBattle(0)!;
        Assert.Equal(("u_1", "Al \"the\" <b>", "7", true, -2), (back.user_id, back.username, back.avatar_url, back.isWin, back.rewardCups));
    }

    [Theory]
    [InlineData("{\"username\":\"x\"}", "x", 0)]
    [InlineData("{\"username\":\"x\",\"rewardCups\":\"12\"}", "x", 12)]
    [InlineData("not json", "", 0)]
    public void Missing_or_odd_keys_keep_their_defaults(string stored, string name, int cups)
    {
        // Written past BattleList to plant text it would not write itself. A quoted number is
        // still read as 12, and text that is not JSON gives an item of defaults, not null.
        _game.store.SetString("battle_list_3", stored);
        var item = BattleList.getBattle(3)!;
        Assert.Equal((name, cups, false, ""), (item.username, item.rewardCups, item.isWin, item.user_id));
    }
}
