/*
 * Checks the audio device that stands in until the real one has opened. Sounds and channel volumes
 * asked for early are held back, then handed over by Attach; from then on calls go through to the
 * attached device. Handles given out before the switch must keep working after it. NullAudioDevice
 * records what reaches it, so the tests can look at both sides.
 */
using Vorgel.Desktop.Audio;
using Vorgel.Engine.Audio;
using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Tests;

public sealed class DeferredAudioDeviceTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so both devices start fresh and
    /// unattached.
    /// </summary>
    private readonly DeferredAudioDevice _deferred = new();
    private readonly NullAudioDevice _device = new();

    [Fact]
    public void What_is_asked_for_before_the_device_opens_starts_in_order_at_its_channel_volume_when_it_attaches()
    {
        _deferred.SetChannelVolume(AudioChannel.Music, 0.4f);
        int music = _deferred.Play("title_music", loop: true, volume: 0.8f, AudioChannel.Music);
        int click = _deferred.Play("touch", loop: false, volume: 1f, AudioChannel.Effects);
        int dropped = _deferred.Play("coin", loop: false, volume: 1f, AudioChannel.Effects);
        // Stopped while still waiting, so this sound must never reach the device.
        _deferred.Stop(dropped);

        Assert.True(_deferred.IsPlaying(music));
        Assert.True(_deferred.IsPlaying(click));
        Assert.False(_deferred.IsPlaying(dropped));
        Assert.Empty(_device.Played);

        _deferred.Attach(_device);

        Assert.Equal(["title_music", "touch"], _device.Played.Select(p => p.Clip));
        // The sound's own volume and the channel's are passed on separately: 0.8 and 0.4, not a
        // product of 0.32.
        Assert.Equal(0.8f, _device.Played[0].Volume);
        Assert.True(_device.Played[0].Loop);
        Assert.Equal(0.4f, _device.ChannelVolume(AudioChannel.Music));
        Assert.True(_deferred.IsPlaying(music));
    }

    [Fact]
    public void The_games_handles_reach_the_devices_sounds_before_and_after_the_switch()
    {
        int before = _deferred.Play("title_music", loop: true, volume: 1f, AudioChannel.Music);
        _deferred.Attach(_device);
        int after = _deferred.Play("hum", loop: true, volume: 1f, AudioChannel.Effects);

        // A handle from before the switch must not collide with one given out after it.
        Assert.NotEqual(before, after);
        _deferred.Stop(before);
        Assert.False(_deferred.IsPlaying(before));
        Assert.True(_deferred.IsPlaying(after));
        Assert.Equal(["hum"], _device.PlayingClips);

        _deferred.SetChannelVolume(AudioChannel.Effects, 0.3f);
        Assert.Equal(0.3f, _device.ChannelVolume(AudioChannel.Effects));
    }

    [Fact]
    public void A_one_shot_ends_with_the_devices_time_and_an_empty_clip_plays_nothing()
    {
        // The clip lasts 0.5 s: after 0.25 s it still plays, and after 0.75 s in total it has
        // ended.
        _deferred.Attach(new NullAudioDevice(new Dictionary<string, float> { ["touch"] = 0.5f }));
        int click = _deferred.Play("touch", loop: false, volume: 1f, AudioChannel.Effects);

        _deferred.Update(0.25f);
        Assert.True(_deferred.IsPlaying(click));
        _deferred.Update(0.5f);
        Assert.False(_deferred.IsPlaying(click));

        // Handle 0 stands for nothing playing.
        Assert.Equal(0, _deferred.Play("", loop: false, volume: 1f, AudioChannel.Effects));
    }

    [Fact]
    public void A_second_device_is_refused()
    {
        _deferred.Attach(_device);
        Assert.Throws<InvalidOperationException>(() => _deferred.Attach(new NullAudioDevice()));
    }
}
