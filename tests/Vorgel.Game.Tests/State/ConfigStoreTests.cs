/*
 * Compares what Config returns with what lies in the store under each key. Tests write through one
 * side and read through the other: PlayerPrefs stands for the raw store, and the fixture exposes
 * the same entries, a write counter and the log. Two tables map short names to delegates so that
 * one theory can cover many accessors. Levels and dollars are stored per game mode, so their
 * delegates switch the mode first.
 */
using Vorgel.Engine;
using Vorgel.Game.Tests.Fixtures;

namespace Vorgel.Game.Tests.State;

/// <summary>Config's accessors against the raw store: defaults, key names, kinds and yes/no reading.</summary>
public class ConfigStoreTests
{
    /// <summary>
    /// xUnit makes a new instance, and so a new fixture, for each test and data row. The default
    /// checks rely on this, as they need a store without entries.
    /// </summary>
    private readonly ConfigFixture _fx = new();

    // Integer accessors: a read, a write, and the key they must use.
    private static readonly Dictionary<string, (string key, Func<int> read, Action<int> write)> IntAccessors = new()
    {
        ["ruby"] = ("ruby_total", Config.getRuby, Config.setRuby),
        ["highScore"] = ("high_score", Config.getHighScore, v => Config.setHighScore(v)),
        ["maxLevel"] = ("max_level", () => Config.maxLevel, v => Config.maxLevel = v),
        ["classicLevel"] = ("mode_0_current_level", readIn(0, Config.getCurrentLevel), v => writeIn(0, () => Config.setCurrentLevel(v))),
        ["challengeLevel"] = ("mode_1_current_level", readIn(1, Config.getCurrentLevel), v => writeIn(1, () => Config.setCurrentLevel(v))),
        ["battleLevel"] = ("mode_2_current_level", readIn(2, Config.getCurrentLevel), v => writeIn(2, () => Config.setCurrentLevel(v))),
        ["classicDollar"] = ("mode_0_current_dollar", readIn(0, Config.getCurrentDollar), v => writeIn(0, () => Config.setCurrentDollar(v))),
        ["challengeDollar"] = ("mode_1_current_dollar", readIn(1, Config.getCurrentDollar), v => writeIn(1, () => Config.setCurrentDollar(v))),
        ["bombs"] = ("item_bomb_num", Config.getItemQuantityBomb, Config.setItemQuantityBomb),
        ["skillRock"] = ("skill_rock_amount", () => Config.skillRockAmount, v => Config.skillRockAmount = v),
        ["skillGold"] = ("skill_gold_amount", () => Config.skillGoldAmount, v => Config.skillGoldAmount = v),
        ["skillDiamond"] = ("skill_diamond_amount", () => Config.skillDiamondAmount, v => Config.skillDiamondAmount = v),
        ["star7"] = ("challenge_star_7", () => Config.getChallengeStar(7), v => Config.setChallengeStar(7, v)),
        ["exp"] = ("vo_exp", () => Config.exp, v => Config.exp = v),
        ["numOfPlay"] = ("number_of_play", Config.getNumOfPlay, Config.addNumberOfPlay),
        ["saveMe"] = ("save_me_count", () => Config.saveMeCount, v => Config.saveMeCount = v),
        ["homeTut"] = ("home_tut_index", () => Config.homeTutIndex, v => Config.homeTutIndex = v),
        ["battles"] = ("num_of_battle", () => Config.numOfBattle, v => Config.numOfBattle = v),
        ["weeklyCups"] = ("weekly_cups", () => Config.weeklyCups, v => Config.weeklyCups = v),
        ["lifetimeCups"] = ("lifetime_cups", () => Config.lifetimeCups, v => Config.lifetimeCups = v),
        ["tmpCups"] = ("tmp_weekly_cups", () => Config.weeklyTmpCupsToSubmit, v => Config.weeklyTmpCupsToSubmit = v),
    };

    [Theory]
    [InlineData("ruby", 10)]
    [InlineData("highScore", 0)]
    [InlineData("maxLevel", 1)]
    [InlineData("classicLevel", 1)]
    [InlineData("challengeLevel", 1)]
    [InlineData("battleLevel", 1)]
    [InlineData("classicDollar", 0)]
    [InlineData("challengeDollar", 0)]
    [InlineData("bombs", 2)]
    [InlineData("skillRock", 2)]
    [InlineData("skillGold", 2)]
    [InlineData("skillDiamond", 2)]
    [InlineData("star7", 1)]
    [InlineData("exp", 0)]
    [InlineData("numOfPlay", 0)]
    [InlineData("saveMe", 0)]
    [InlineData("homeTut", 0)]
    [InlineData("battles", 0)]
    [InlineData("weeklyCups", 0)]
    [InlineData("lifetimeCups", 0)]
    [InlineData("tmpCups", 0)]
    public void Fresh_install_reads_the_default_and_the_accessor_uses_its_key(string accessor, int expectedDefault)
    {
        var (key, read, write) = IntAccessors[accessor];
        Assert.Equal(expectedDefault, read());

        // The value 37 is above each default, which the highScore and maxLevel setters need
        // because they ignore anything that is not higher. The numOfPlay entry adds instead of
        // setting, and gets to 37 only because it starts from 0.
        write(37);
        Assert.Equal(37, PlayerPrefs.GetInt(key, -1));
        // Changing the store behind the accessor shows that reading uses the same key as writing
        // and does not return a remembered value.
        PlayerPrefs.SetInt(key, 41);
        Assert.Equal(41, read());
    }

    [Fact]
    public void Fresh_install_reads_the_other_defaults()
    {
        Assert.False(Config.isShouldUpdate);
        Assert.False(Config.needUpdateAvatar);
        Assert.False(Config.getRatedForGift());
        Assert.False(Config.getIsRateForGift());
        Assert.Equal("0", Config.getUserAvatarURL());
        Assert.Equal(0, Config.getWeeklyCupsAward(1));
        // Reading a default must not store it. The device id is left out of this test because its
        // first read does write.
        Assert.Empty(_fx.store.Entries.Keys);
    }

    [Theory]
    [InlineData("ruby_total", 10)]
    [InlineData("max_level", 1)]
    [InlineData("item_bomb_num", 2)]
    [InlineData("mode_0_current_level", 1)]
    public void An_integer_key_stored_as_another_kind_reads_as_its_default(string key, int expected)
    {
        // The text is a readable number on purpose: getting the default instead of 25 shows that
        // no conversion is tried.
        PlayerPrefs.SetString(key, "25");
        Assert.Equal(expected, IntAccessors.Values.First(a => a.key == key).read());
        // This replaces the string under the same key, and a whole-number float is not converted
        // either.
        PlayerPrefs.SetFloat(key, 25f);
        Assert.Equal(expected, IntAccessors.Values.First(a => a.key == key).read());
    }

    [Theory]
    [InlineData("ruby", 0)]
    [InlineData("highScore", 0)]
    [InlineData("classicDollar", 0)]
    [InlineData("bombs", 0)]
    [InlineData("skillGold", 0)]
    [InlineData("weeklyCups", 0)]
    [InlineData("battles", 0)]
    [InlineData("exp", 0)]
    public void A_count_stored_negative_reads_as_zero_with_one_log_line_and_stays_stored(string accessor, int expected)
    {
        var (key, read, _) = IntAccessors[accessor];
        // The negative value goes straight into the store, so the test covers the reading side
        // whatever the setter does.
        PlayerPrefs.SetInt(key, -500);

        Assert.Equal(expected, read());
        Assert.Equal(expected, read());
        // The zero is made while reading only; the stored -500 is not corrected.
        Assert.Equal(-500, PlayerPrefs.GetInt(key));
        // Two reads happened above, yet a single line may name the key, so the warning is not
        // repeated on each read.
        Assert.Equal(expected < 0 ? 0 : 1, _fx.log.Lines.Count(l => l.Message.Contains($"'{key}'")));
    }

    [Fact]
    public void String_and_float_keys_stored_as_another_kind_read_as_their_defaults()
    {
        PlayerPrefs.SetInt("u_avatar_url", 5);
        PlayerPrefs.SetInt("my_device_id", 5);
        PlayerPrefs.SetInt("stage_pos_selection", 1);
        Assert.Equal("0", Config.getUserAvatarURL());
        // The integer 1 stored above is not widened to 1f; the float key falls back to 0.
        Assert.Equal(0f, StoredKeys.stagePosSelection.read());
        // An id stored as an integer counts as missing, so this read draws a new one and stores it
        // as a string over the old entry.
        string id = Config.randomDeviceID;
        Assert.NotEqual("", id);
        Assert.Equal(id, PlayerPrefs.GetString("my_device_id"));
    }

    /// <summary>
    /// Each entry reads one flag. The last one must call setupShowingAds first, since that call
    /// carries the stored value into isShowingAds.
    /// </summary>
    private static readonly Dictionary<string, Func<bool>> YesNoReaders = new()
    {
        ["isShouldUpdate"] = () => Config.isShouldUpdate,
        ["needUpdateAvatar"] = () => Config.needUpdateAvatar,
        ["getRatedForGift"] = Config.getRatedForGift,
        ["getIsRateForGift"] = Config.getIsRateForGift,
        ["setupShowingAds"] = () => { Config.setupShowingAds(); return Config.isShowingAds; },
    };

    [Theory]
    [InlineData("isShouldUpdate", "is_should_update")]
    [InlineData("needUpdateAvatar", "need_update_avatar")]
    [InlineData("getRatedForGift", "rated_for_giftbox")]
    [InlineData("getIsRateForGift", "rate_for_gift")]
    [InlineData("setupShowingAds", "is_showing_ads")]
    public void A_yes_no_value_counts_only_when_exactly_1(string reader, string key)
    {
        // The values 2, -1 and int.MaxValue catch a reader that takes anything other than zero, or
        // anything positive, as yes.
        foreach (var (stored, expected) in new[] { (1, true), (0, false), (2, false), (-1, false), (int.MaxValue, false) })
        {
            PlayerPrefs.SetInt(key, stored);
            // The message names the key and the stored value, which a plain comparison inside this
            // loop would not show. For rate_for_gift the result also depends on rated_for_giftbox,
            // which is unset here.
            Assert.True(expected == YesNoReaders[reader](), $"{key} = {stored}");
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Yes_no_writes_store_1_or_0(bool value, int stored)
    {
        Config.isShouldUpdate = value;
        Config.needUpdateAvatar = value;
        Config.setRateGiftAvailable(value);
        // The fallback of -1 tells a stored 0 from a key that was not written at all.
        Assert.Equal(stored, PlayerPrefs.GetInt("is_should_update", -1));
        Assert.Equal(stored, PlayerPrefs.GetInt("need_update_avatar", -1));
        Assert.Equal(stored, PlayerPrefs.GetInt("rate_for_gift", -1));
    }

    [Fact]
    public void Rate_gift_is_offered_while_open_and_not_taken()
    {
        Config.setRateGiftAvailable(true);
        Assert.True(Config.getIsRateForGift());
        // Taking the gift ends the offer through a second key, without a call that closes the
        // offer itself.
        Config.setRatedGift();
        Assert.Equal(1, PlayerPrefs.GetInt("rated_for_giftbox"));
        Assert.False(Config.getIsRateForGift());
    }

    [Fact]
    public void A_never_played_stage_reads_one_star_and_a_write_replaces_even_a_higher_count()
    {
        Assert.Equal(1, Config.getChallengeStar(40));
        Config.setChallengeStar(40, 3);
        // The lower count comes second on purpose: keeping the best would give 3, while a plain
        // overwrite gives 2.
        Config.setChallengeStar(40, 2);
        Assert.Equal(2, Config.getChallengeStar(40));
        // The neighbouring stage still reads its default, so stars are kept per stage.
        Assert.Equal(1, Config.getChallengeStar(41));
    }

    [Fact]
    public void After_a_logout_only_the_guest_name_and_avatar_are_stored()
    {
        Config.setRuby(99);
        Config.maxLevel = 8;
        Config.setUserInfo("someone", "12");
        // The wipe has to come before the guest is written, or it would erase the guest's name and
        // avatar too.
        PlayerPrefs.DeleteAll();
        Config.setUserInfo("[ Guest ]", "0");

        // The exact key list also shows that setUserInfo writes nothing beyond these two, such as
        // the upload flag.
        Assert.Equal(new[] { "u_avatar_url", "u_username" }, _fx.store.Entries.Keys.Order());
        Assert.Equal("[ Guest ]", PlayerPrefs.GetString("u_username"));
        Assert.Equal("0", Config.getUserAvatarURL());
        // Back to the defaults instead of 99 and 8, so Config keeps no copy of its own that
        // outlives the wipe.
        Assert.Equal(10, Config.getRuby());
        Assert.Equal(1, Config.maxLevel);
    }

    [Fact]
    public void Device_id_is_drawn_once_and_kept()
    {
        string first = Config.randomDeviceID;
        // Taken after the first read, because that one stores the new id; the second must add no
        // write.
        long writes = _fx.store.WriteCount;
        string second = Config.randomDeviceID;

        Assert.Equal(first, second);
        Assert.Equal(writes, _fx.store.WriteCount);
        Assert.Equal(first, PlayerPrefs.GetString("my_device_id"));
        // Parsing also proves that the id is a whole number in text form; both ends of the range
        // are allowed.
        Assert.InRange(int.Parse(first, System.Globalization.CultureInfo.InvariantCulture), 1, 9999999);

        // A changed entry is returned as it stands, so the id comes from the store on each read.
        PlayerPrefs.SetString("my_device_id", "4242");
        Assert.Equal("4242", Config.randomDeviceID);
    }

    /// <summary>
    /// Returns a delegate that sets the mode when it is called, not when the static table is built.
    /// The table is shared by all rows, and another entry may have changed the mode in between.
    /// </summary>
    private static Func<int> readIn(int mode, Func<int> read) => () =>
    {
        Config.setGameMode(mode);
        return read();
    };

    private static void writeIn(int mode, Action write)
    {
        // The mode must be set before the write, because it decides which mode's key the value
        // goes to.
        Config.setGameMode(mode);
        write();
    }
}
