/*
 * Checks the volume levels for music and effects between PlayerPrefs, the components and the
 * device's channels. One test stores levels and then enters a scene, another sets them through the
 * menu component, and the last shows that a level of 0 is separate from the on/off switch.
 */
using Vorgel.Engine;
using Vorgel.Engine.Devices;

namespace Vorgel.Game.Tests.Sound;

public sealed class SoundVolumeTests
{
    /// <summary>
    /// Stored levels are limited to 0 through 1, so 1.5 gives 1 and -0.5 gives 0. A missing level
    /// or NaN falls back to 0.6 for music and 0.8 for effects.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0.6f, 0.8f)]
    [InlineData(0.25f, 1f, 0.25f, 1f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1.5f, -0.5f, 1f, 0f)]
    [InlineData(float.NaN, float.NaN, 0.6f, 0.8f)]
    public void Creating_either_component_applies_the_stored_levels_to_the_channels(float? music, float? sound, float musicChannel, float effectsChannel)
    {
        foreach (string scene in new[] { SoundHost.MENU, SoundHost.STAGE })
        {
            // Each scene gets a fresh host, so the stage cannot pass on levels that the menu had
            // already applied.
            using var host = new SoundHost();
            if (music is { } m) PlayerPrefs.SetFloat("music_volume", m);
            if (sound is { } s) PlayerPrefs.SetFloat("sound_volume", s);
            host.enter(scene);
            Assert.Equal(musicChannel, host.audio.ChannelVolume(AudioChannel.Music), 4);
            Assert.Equal(effectsChannel, host.audio.ChannelVolume(AudioChannel.Effects), 4);
        }
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void Setting_a_level_stores_it_clamped_and_applies_it_at_once(float asked, float level)
    {
        using var host = new SoundHost();
        var gui = host.enterMenu();

        gui.setMusicVolume(asked);
        Assert.Equal(level, host.audio.ChannelVolume(AudioChannel.Music), 4);
        // Effects still have their default here, which shows that the music setter leaves the
        // other channel alone.
        Assert.Equal(0.8f, host.audio.ChannelVolume(AudioChannel.Effects), 4);
        gui.setSoundVolume(asked);
        Assert.Equal(level, host.audio.ChannelVolume(AudioChannel.Effects), 4);
        Assert.Equal((level, level), (gui.getMusicVolume(), gui.getSoundVolume()));
        // The fallback of -1 lies outside the valid range, so a level that was never stored cannot
        // pass.
        Assert.Equal(level, PlayerPrefs.GetFloat("music_volume", -1f), 4);
        Assert.Equal(level, PlayerPrefs.GetFloat("sound_volume", -1f), 4);
    }

    [Fact]
    public void A_silent_level_keeps_the_switches_as_they_were()
    {
        using var host = new SoundHost();
        var gui = host.enterMenu();
        gui.setMusicVolume(0);
        gui.playBgMusic();
        Assert.True(gui.getIsMusicOn());
        Assert.True(host.audio.IsClipPlaying("bgMusic"));
        Assert.Equal("empty", PlayerPrefs.GetString("music_on", "empty"));
    }
}
