/*
 * Checks the static `Config` as the place where mode, level, item flags and scene changes meet.
 * `setGameMode` decides both the play scene and the key prefix under which level and dollars are
 * stored. Loading goes either to `Config.onLoadScene`, when one is set, or to the `SceneManager`,
 * which changes scene only when the fixture steps a frame. Platform, network and clock are fakes
 * on the fixture that the tests set directly.
 */
using Vorgel.Engine;
using Vorgel.Game.Tests.Fixtures;

namespace Vorgel.Game.Tests.State;

/// <summary>Game mode, per-mode keys, item flags, scene change and platform facts.</summary>
public class ModeAndSceneTests
{
    /// <summary>
    /// The names are the scenes the tests can load. A new fixture per test case gives each one the
    /// launch state that several tests here assert.
    /// </summary>
    private readonly ConfigFixture _fx = new("Title", "Classic", "Challenge");

    [Fact]
    public void Before_any_mode_is_chosen_challenge_mode_holds_with_the_classic_prefix()
    {
        // Mode and prefix agree only once a mode has been set: here challenge mode holds, yet
        // level 6 goes under the classic key `mode_0_`. Code that saves before choosing a mode
        // therefore writes to the classic progress.
        Assert.True(Config.isChallengeMode());
        Assert.False(Config.isBattleMode());
        Assert.Equal("mode_0_", Config.gameModePrefix);

        Config.setCurrentLevel(6);
        Assert.Equal(6, PlayerPrefs.GetInt("mode_0_current_level"));
    }

    /// <summary>
    /// Prefixes are built from the number, even for unknown modes: 12 gives `mode_12_` and is
    /// neither challenge nor battle.
    /// </summary>
    [Theory]
    [InlineData(0, "mode_0_", false, false)]
    [InlineData(1, "mode_1_", true, false)]
    [InlineData(2, "mode_2_", false, true)]
    [InlineData(12, "mode_12_", false, false)]
    public void SetGameMode_sets_mode_and_prefix_together(int mode, string prefix, bool challenge, bool battle)
    {
        Config.setGameMode(mode);
        Assert.Equal(mode, Config.gameMode);
        Assert.Equal(prefix, Config.gameModePrefix);
        Assert.Equal(challenge, Config.isChallengeMode());
        Assert.Equal(battle, Config.isBattleMode());
    }

    [Fact]
    public void Each_mode_keeps_its_own_level_and_dollars()
    {
        Config.setClassicMode();
        Config.setCurrentLevel(9);
        Config.setCurrentDollar(5000);
        Config.setChallengeMode();
        Config.setCurrentLevel(4);
        Config.resetCurrentDollar();
        Config.setBattleMode();
        Config.setCurrentLevel(2);

        // Reads back only after all three modes have written, so a shared key would show up as an
        // overwritten value.
        Config.setClassicMode();
        Assert.Equal((9, 5000), (Config.getCurrentLevel(), Config.getCurrentDollar()));
        Config.setChallengeMode();
        Assert.Equal((4, 0), (Config.getCurrentLevel(), Config.getCurrentDollar()));
        Config.setBattleMode();
        Assert.Equal(2, Config.getCurrentLevel());
    }

    [Fact]
    public void ResetItemEffect_clears_all_six_item_flags_and_nothing_else()
    {
        Config.isItemBoostGold = Config.isItemBoostRock = Config.isItemBoostDiamond = true;
        Config.isItemLucky = Config.isItemTimer = Config.isItemStrength = true;
        // This flag is no item effect; it is set to prove that the reset leaves it alone.
        Config.isChallengeTutorial = true;

        Config.resetItemEffect();

        Assert.False(Config.isItemBoostGold || Config.isItemBoostRock || Config.isItemBoostDiamond
                     || Config.isItemLucky || Config.isItemTimer || Config.isItemStrength);
        Assert.True(Config.isChallengeTutorial);
    }

    [Fact]
    public void Launch_state_has_ads_on_and_every_other_flag_off()
    {
        Assert.True(Config.isShowingAds);
        Assert.False(Config.isMapsBacktoLastPos || Config.isHomeTutorial || Config.isChallengeTutorial);
        Assert.Equal("", Config.pushID);
    }

    [Fact]
    public void Without_a_loading_screen_loadScene_changes_scene_at_the_end_of_the_frame()
    {
        Config.loadScene("Title");
        // `loadScene` only requests the change; the new scene is active after this step.
        _fx.step();
        Assert.Equal("Title", SceneManager.activeSceneName);
    }

    [Fact]
    public void With_a_loading_screen_loadScene_hands_it_the_name_instead()
    {
        var handed = new List<string>();
        Config.onLoadScene = handed.Add;

        Config.loadScene("Title");
        _fx.step();

        Assert.Equal(new[] { "Title" }, handed);
        // The empty name shows that the hook replaces the direct load: the loading screen is then
        // responsible for changing the scene.
        Assert.Equal("", SceneManager.activeSceneName);
    }

    /// <summary>
    /// Battle mode (2) has no scene of its own and plays in the Challenge scene.
    /// </summary>
    [Theory]
    [InlineData(0, "Classic")]
    [InlineData(1, "Challenge")]
    [InlineData(2, "Challenge")]
    public void LoadLevel_stores_the_level_and_loads_the_mode_s_play_scene(int mode, string scene)
    {
        Config.setGameMode(mode);
        Config.loadLevel(14);
        _fx.step();

        Assert.Equal(14, Config.getCurrentLevel());
        Assert.Equal(scene, SceneManager.activeSceneName);
    }

    [Fact]
    public void LoadLevel_in_an_unknown_mode_does_nothing()
    {
        Config.setGameMode(3);
        Config.loadLevel(14);
        _fx.step();

        // Nothing may be stored under `mode_3_`, neither by `loadLevel` nor by `setGameMode`
        // itself.
        Assert.Empty(_fx.store.Entries.Keys);
        Assert.Equal("", SceneManager.activeSceneName);
    }

    [Fact]
    public void ReloadLevel_and_loadCurrentLevel_load_the_stored_level()
    {
        var handed = new List<string>();
        // With the hook set, the names are recorded at once and no step is needed.
        Config.onLoadScene = handed.Add;
        Config.setChallengeMode();
        Config.setCurrentLevel(8);

        Config.reloadLevel();
        Config.loadCurrentLevel();

        // Both calls take the same route here: the scene follows from the mode, and the stored
        // level 8 stays as it was.
        Assert.Equal(new[] { "Challenge", "Challenge" }, handed);
        Assert.Equal(8, Config.getCurrentLevel());
    }

    /// <summary>
    /// A platform that is neither of the two answers false to both questions, so one must not be
    /// taken as the opposite of the other.
    /// </summary>
    [Theory]
    [InlineData("ios", true, false)]
    [InlineData("android", false, true)]
    [InlineData("other", false, false)]
    public void Platform_kind(string kind, bool ios, bool android)
    {
        _fx.platform.PlatformKind = kind;
        Assert.Equal(ios, Config.isIOS());
        Assert.Equal(android, Config.isAndroid());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Internet_follows_the_platform_s_reachability(bool reachable)
    {
        _fx.platform.IsNetworkReachable = reachable;
        Assert.Equal(reachable, Config.isConnectedInternet());
    }

    /// <summary>
    /// Fractions are cut, not rounded: 12:00:00.999 gives the same stamp as 12:00:00. The last row
    /// is the largest second an `int` can hold.
    /// </summary>
    [Theory]
    [InlineData("2024-03-01T12:00:00", 1709294400)]
    [InlineData("2024-03-01T12:00:00.999", 1709294400)]
    [InlineData("2024-03-01T12:00:01", 1709294401)]
    [InlineData("1970-01-01T00:00:00", 0)]
    [InlineData("2038-01-19T03:14:07", int.MaxValue)]
    public void Time_stamp_is_whole_utc_seconds_since_1970_from_the_calendar(string utc, int stamp)
    {
        _fx.calendar.UtcNow = DateTime.SpecifyKind(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        // A local offset of nine hours would move the stamp by 32400 if local time were used by
        // mistake.
        _fx.calendar.LocalOffset = TimeSpan.FromHours(9);
        Assert.Equal(stamp, Config.getCurrentTimeStamp());
    }

    [Fact]
    public void Time_stamp_moves_with_the_calendar()
    {
        int before = Config.getCurrentTimeStamp();
        _fx.calendar.Advance(90.5);
        // The stamp is read from the calendar on each call, and of the 90.5 seconds only the whole
        // 90 count.
        Assert.Equal(before + 90, Config.getCurrentTimeStamp());
    }
}
