/*
 * Works the settings panel with pointer presses and named clicks, then reads the results from the
 * device store, the audio channels and the picture of the slider. The constructor starts the title
 * and opens the panel, so each test begins with it open and with default levels stored nowhere by
 * the test itself.
 */
using System.Numerics;
using Vorgel.Engine.Devices;
using Vorgel.Engine.UI;

namespace Vorgel.Game.Tests.Title;

/// <summary>The settings panel: the effects switch and the two level sliders, pressed and dragged with the pointer.</summary>
public sealed class SettingsPanelTests : IDisposable
{
    private readonly TitleHost _title = new();

    public SettingsPanelTests()
    {
        _title.setInt("is_shown_select_lang", 1);
        _title.setInt("home_tut_index", 3);
        _title.start();
        _title.click("btnSettings");
        _title.stepSeconds(1);
    }

    public void Dispose() => _title.Dispose();

    /// <summary>The screen pixel at a share of the slider's width, on its middle line.</summary>
    private Vector2 along(string slider, float share)
    {
        // A slider at x 100 with width 200 gives 250 for a share of 0.75; a share of 1.4 gives
        // 380, past its end at 300.
        var rect = _title.obj(slider).GetComponent<Image>()!.screenRect;
        return new Vector2(rect.x + rect.width * share, rect.y + rect.height / 2);
    }

    [Theory]
    [InlineData("musicVolume", "music_volume", AudioChannel.Music)]
    [InlineData("soundVolume", "sound_volume", AudioChannel.Effects)]
    public void Pressing_and_dragging_a_slider_sets_its_stored_level_and_its_channel(string slider, string key, AudioChannel channel)
    {
        _title.pressAt(along(slider, 0.75f));
        _title.step();
        // Read before the release, so the level must be stored while the pointer is still down.
        // The fallback of -1 makes a missing key fail.
        Assert.Equal(0.75f, _title.runtime.devices.store.GetFloat(key, -1), 0.02f);

        // The pointer was not released, so this second position continues the same press as a
        // drag.
        _title.pressAt(along(slider, 0.25f));
        _title.step();
        _title.release();
        _title.step();
        Assert.Equal(0.25f, _title.runtime.devices.store.GetFloat(key, -1), 0.02f);
        Assert.Equal(0.25f, _title.audio.ChannelVolume(channel), 0.02f);

        // Dragged past the end, the level stops at full.
        _title.pressAt(along(slider, 0.5f));
        _title.step();
        _title.moveTo(along(slider, 1.4f));
        _title.step();
        _title.release();
        _title.step();
        Assert.Equal(1f, _title.runtime.devices.store.GetFloat(key, -1));
    }

    [Fact]
    public void A_slider_shows_the_stored_level_when_the_panel_first_opens()
    {
        var fill = _title.obj("musicVolumeFill").GetComponent<Image>()!;
        // No level was set beforehand, so the fill shows the default music_volume of 0.6.
        Assert.Equal(0.6f, fill.fillAmount, 0.001f);
    }

    [Fact]
    public void Switching_effects_off_silences_the_buttons_and_is_stored()
    {
        _title.click("tgSound");
        Assert.Equal("off", _title.getString("sound_on"));
        // Drops the cues heard so far, so that only the two clicks below are judged.
        _title.takeCues();

        _title.click("settingsClose");
        _title.click("btnLanguage");

        Assert.DoesNotContain("touch", _title.takeCues());
    }
}
