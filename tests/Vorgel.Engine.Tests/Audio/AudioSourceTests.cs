/*
 * Plays clips through AudioSource components and checks them against the test world's audio
 * device. The device keeps two things apart: Played records each start, while PlayingClips and
 * IsClipPlaying tell what is still sounding. WorldWith returns a source that has already been
 * through one step, so tests can call Play at once. The last test drives a NullAudioDevice
 * directly, without a world.
 */
using Vorgel.Engine.Audio;
using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static (TestWorld world, AudioSource source) WorldWith(string clip, bool loop = false)
    {
        var world = new TestWorld(TestWorld.DisplayFrame);
        var source = world.Spawn<AudioSource>("sound");
        source.clip = clip;
        source.loop = loop;
        // A step of zero length takes the new source through a frame without adding any time.
        world.Step(0f);
        return (world, source);
    }

    [Fact]
    public void A_clip_plays_for_its_length_in_unscaled_time()
    {
        var (world, source) = WorldWith("shoot");
        world.audio.SetClipLength("shoot", 0.5f);
        Time.timeScale = 0; // paused game: sounds still run out
        world.Step(0.25f);
        source.Play();
        world.Step(0.25f);
        Assert.True(source.isPlaying);
        Assert.True(world.audio.IsClipPlaying("shoot"));
        world.Step(0.25f);
        Assert.False(source.isPlaying);
        Assert.False(world.audio.IsClipPlaying("shoot"));

        var played = Assert.Single(world.audio.Played);
        // The start time of 0.25 comes from the one step before Play, which counts although
        // timeScale is 0.
        Assert.Equal(("shoot", 0.25, false, AudioChannel.Effects), (played.Clip, played.Time, played.Loop, played.Channel));
    }

    [Fact]
    public void A_clip_without_a_length_lasts_one_second()
    {
        var (world, source) = WorldWith("touch");
        source.Play();
        // Three steps reach 0.9 seconds, still inside the default second; the next 0.1 completes
        // it and ends the sound.
        world.Steps(3, 0.3f);
        Assert.True(source.isPlaying);
        world.Step(0.1f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Play_restarts_from_the_beginning_and_a_loop_plays_until_stopped()
    {
        var (world, source) = WorldWith("bgMusic", loop: true);
        source.channel = AudioChannel.Music;
        source.Play();
        world.Step(0.5f);
        source.Play();
        // Both starts are on record but one sound remains, so the second Play has replaced the
        // first instead of layering over it.
        Assert.Equal(2, world.audio.CountPlayed("bgMusic"));
        Assert.Equal(new[] { "bgMusic" }, world.audio.PlayingClips);

        // A hundred seconds is far beyond the clip's default length of one second, so only looping
        // can keep it going.
        world.Steps(100, 1f);
        Assert.True(source.isPlaying);
        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Empty(world.audio.PlayingClips);
        Assert.Equal(AudioChannel.Music, world.audio.Played[1].Channel);
    }

    [Fact]
    public void Hiding_or_destroying_the_object_stops_its_sound()
    {
        var (world, hidden) = WorldWith("pullUp", loop: true);
        var destroyed = world.Spawn<AudioSource>("other");
        destroyed.clip = "bgBattle";
        destroyed.loop = true;
        world.Step();
        hidden.Play();
        destroyed.Play();

        hidden.gameObject.SetActive(false);
        // Destroy takes effect when the frame ends, so this sound must survive until the next step
        // has run.
        GameObject.Destroy(destroyed.gameObject);
        Assert.True(world.audio.IsClipPlaying("bgBattle")); // until the end of the frame
        world.Step();
        Assert.Empty(world.audio.PlayingClips);
    }

    [Fact]
    public void An_inactive_source_or_an_empty_clip_plays_nothing()
    {
        var (world, source) = WorldWith("touch");
        source.gameObject.SetActive(false);
        source.Play();
        // Active again, so that the second Play can be refused only because of the empty clip.
        source.gameObject.SetActive(true);
        source.clip = "";
        source.Play();
        Assert.Empty(world.audio.Played);
        // Two refused calls leave a single warning between them.
        Assert.Single(world.log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void Clear_forgets_the_record_but_not_the_sounds_still_playing()
    {
        var audio = new NullAudioDevice(new Dictionary<string, float> { ["bomb"] = 2f });
        int handle = audio.Play("bomb", false, 0.5f, AudioChannel.Effects);
        audio.Clear();
        Assert.Empty(audio.Played);
        // After 1.5 of its 2 seconds the sound still plays under its old handle, although the
        // record was cleared; the last 0.5 reaches the full length and ends it.
        audio.Update(1.5f);
        Assert.True(audio.IsPlaying(handle));
        audio.Update(0.5f);
        Assert.False(audio.IsPlaying(handle));
    }
}
