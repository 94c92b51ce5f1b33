/*
 * Checks the on/off switches for effects and music, from their stored text to what the audio
 * device plays. A switch is written to PlayerPrefs either directly, before a scene is entered, or
 * through the menu component's turnOn and turnOff methods. The tests then enter a menu or stage
 * and look at which clips start, since a stage component has to pick up what was stored while the
 * menu was open. SoundHost gives each test its own store and device.
 */
using Vorgel.Engine;

namespace Vorgel.Game.Tests.Sound;

public sealed class SoundSwitchTests
{
    public enum Switch { Effects, Music }

    // Stored text of one switch (null: never stored) and whether that switch counts as on; the other stays unset.
    public static TheoryData<Switch, string?, bool> StoredTexts => new()
    {
        { Switch.Effects, null, true },
        { Switch.Effects, "empty", true },
        { Switch.Effects, "on", true },
        { Switch.Effects, "off", false },
        { Switch.Effects, "ON", false },
        { Switch.Effects, "", false },
        { Switch.Effects, "1", false },
        { Switch.Music, null, true },
        { Switch.Music, "empty", true },
        { Switch.Music, "on", true },
        { Switch.Music, "off", false },
        { Switch.Music, "On", false },
        { Switch.Music, "true", false },
    };

    [Theory]
    [MemberData(nameof(StoredTexts))]
    public void Both_components_read_a_switch_from_its_stored_text_and_gate_only_their_own_kind(Switch which, string? stored, bool on)
    {
        using var host = new SoundHost();
        // The text has to be stored before a scene is entered, so that the components find it when
        // they are created. A null case skips the write and so tests the missing key.
        if (stored != null) PlayerPrefs.SetString(which == Switch.Effects ? "sound_on" : "music_on", stored);
        // The switch that is not under test stays unset and counts as on. With Music stored as
        // "off", effects is true and music is false, so a switch that gated the wrong kind would
        // show.
        bool effects = which == Switch.Music || on;
        bool music = which == Switch.Effects || on;

        var gui = host.enterMenu();
        Assert.Equal((effects, music), (gui.getIsSoundOn(), gui.getIsMusicOn()));
        gui.playTouch();
        gui.playBgMusic();
        Assert.Equal(effects, host.audio.IsClipPlaying("touch"));
        Assert.Equal(music, host.audio.IsClipPlaying("bgMusic"));

        var play = host.enterStage();
        Assert.Equal((effects, music), (play.isSound, play.isMusic));
        play.playShoot();
        play.playBgMusic();
        Assert.Equal(effects, host.audio.IsClipPlaying("shoot"));
        // The stage track is picked by a draw, so the starts are counted by the shared name prefix
        // instead of one clip name.
        Assert.Equal(music ? 1 : 0, host.audio.Played.Count(p => p.Clip.StartsWith("bgSounds", StringComparison.Ordinal)));
    }

    [Fact]
    public void Music_switched_off_on_the_title_stops_the_title_music_at_once_and_keeps_stages_silent()
    {
        using var host = new SoundHost();
        var gui = host.enterMenu();
        gui.playBgMusic();
        host.stepSeconds(2);

        gui.turnOffMusic();
        Assert.False(host.audio.IsClipPlaying("bgMusic"));
        Assert.Equal("off", PlayerPrefs.GetString("music_on", "empty"));
        gui.playBgMusic();
        gui.playBattleMusic();
        // With the switch off, neither the title music nor the battle music may start, although
        // battle music that is already playing survives the switch.
        Assert.Empty(host.audio.PlayingClips);

        var play = host.enterStage();
        Assert.False(play.isMusic);
        play.playBgMusic();
        // Continuing is a second way to start stage music, so it has to respect the switch as
        // well.
        play.continueBgMusic();
        Assert.Empty(host.audio.PlayingClips);
        Assert.True(play.isSound);
    }

    [Fact]
    public void Music_switched_on_again_restarts_the_title_music_from_its_beginning()
    {
        using var host = new SoundHost();
        PlayerPrefs.SetString("music_on", "off");
        var gui = host.enterMenu();
        gui.playBgMusic();
        // A refused start must not reach the device at all; this also makes the count of 2 further
        // down come from the two turnOnMusic calls alone.
        Assert.Equal(0, host.audio.CountPlayed("bgMusic"));

        gui.turnOnMusic();
        Assert.True(host.audio.IsClipPlaying("bgMusic"));
        Assert.Equal("on", PlayerPrefs.GetString("music_on", "empty"));
        host.stepSeconds(3);
        // Switching on while the music already plays starts it afresh: the count goes from 1 to 2,
        // yet a single bgMusic is left playing.
        gui.turnOnMusic();
        Assert.Equal(2, host.audio.CountPlayed("bgMusic"));
        Assert.Equal(["bgMusic"], host.audio.PlayingClips);
        Assert.True(host.enterStage().isMusic);
    }

    [Fact]
    public void Music_switched_off_leaves_the_battle_music_playing()
    {
        using var host = new SoundHost();
        var gui = host.enterMenu();
        gui.playBattleMusic();
        gui.turnOffMusic();
        Assert.True(host.audio.IsClipPlaying("bgBattle"));
    }

    [Fact]
    public void Effects_switched_off_silence_later_effects_but_not_one_already_playing_and_reach_later_scenes()
    {
        using var host = new SoundHost();
        var gui = host.enterMenu();
        gui.playScoreAdd();
        gui.turnOffSound();
        Assert.Equal("off", PlayerPrefs.GetString("sound_on", "empty"));
        // turnOffSound only blocks later starts, so the effect begun just before it is still
        // heard.
        Assert.True(host.audio.IsClipPlaying("scoreAdd"));
        gui.playTouch();
        gui.playCatchedRock();
        Assert.Equal(0, host.audio.CountPlayed("touch") + host.audio.CountPlayed("catchedRock"));

        var play = host.enterStage();
        play.playBomb();
        // startSound takes a source directly, without going through a cue's own play method, and
        // must be silenced too.
        play.startSound(play.catchedGold);
        Assert.Equal(0, host.audio.CountPlayed("bomb") + host.audio.CountPlayed("catchedGold"));

        // Entering the menu again creates a new component, so the old reference is replaced before
        // use; the new one has to read "off" from the store.
        gui = host.enterMenu();
        Assert.False(gui.getIsSoundOn());
        gui.turnOnSound();
        gui.playTouch();
        Assert.Equal("on", PlayerPrefs.GetString("sound_on", "empty"));
        Assert.Equal(1, host.audio.CountPlayed("touch"));
    }
}
