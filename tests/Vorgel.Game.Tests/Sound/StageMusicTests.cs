/*
 * Checks how PlaySound chooses, stops and resumes the stage music. Each test enters the stage
 * scene on a SoundHost, drives the component directly and reads the result from the audio device,
 * which lists the clips playing now and records past starts. The game mode is set before a track
 * is asked for, because the choice depends on it.
 */
using Vorgel.Engine.Devices;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Tests.Sound;

public sealed class StageMusicTests
{
    /// <summary>
    /// Each of three tracks is expected 100 times with a standard deviation of about 8, so the
    /// accepted 60 to 140 leaves nearly five deviations. The slack of 40 is fixed: many more draws
    /// would make chance failures likely, far fewer would make the check weak.
    /// </summary>
    private const int Draws = 300;

    /// <summary>Starts and stops the stage music <see cref="Draws"/> times and counts each track's starts.</summary>
    private static Dictionary<string, int> drawTracks(SoundHost host, PlaySound play)
    {
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < Draws; i++)
        {
            play.playBgMusic();
            Assert.Single(host.audio.PlayingClips);
            string track = host.lastStarted(AudioChannel.Music)!;
            counts[track] = counts.GetValueOrDefault(track) + 1;
            // Stopping before the next round keeps the single-clip check above meaningful, since a
            // track left running would be counted with the next one.
            play.stopBgMusic();
        }
        return counts;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Outside_Battle_every_draw_is_one_of_the_first_three_tracks(int mode)
    {
        using var host = new SoundHost();
        Config.setGameMode(mode);
        var play = host.enterStage();

        var counts = drawTracks(host, play);

        Assert.Equal(["bgSounds0", "bgSounds1", "bgSounds2"], counts.Keys.Order());
        // Uniform over three: each share stays well inside a third give or take.
        Assert.All(counts.Values, n => Assert.InRange(n, Draws / 3 - 40, Draws / 3 + 40));
    }

    [Fact]
    public void Battle_always_plays_the_last_track()
    {
        using var host = new SoundHost();
        Config.setBattleMode();
        var play = host.enterStage();

        Assert.Equal(new Dictionary<string, int> { ["bgSounds3"] = Draws }, drawTracks(host, play));
    }

    [Fact]
    public void A_single_track_is_played_in_every_mode()
    {
        using var host = new SoundHost();
        var play = host.enterStage();
        // With one entry left, neither the first-three draw nor the last-track rule may reach past
        // the end of the array.
        play.bgSounds = [play.bgSounds[2]];
        foreach (int mode in new[] { 0, 1, 2 })
        {
            Config.setGameMode(mode);
            play.playBgMusic();
            Assert.Equal(["bgSounds2"], host.audio.PlayingClips);
            play.stopBgMusic();
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Stopping_and_continuing_restarts_the_remembered_track_from_its_start(int mode)
    {
        using var host = new SoundHost();
        Config.setGameMode(mode);
        var play = host.enterStage();
        play.playBgMusic();
        // The track is read from the record because outside Battle it is drawn at random;
        // continuing must bring back this one, not draw again.
        string track = host.lastStarted(AudioChannel.Music)!;
        host.stepSeconds(5);

        play.stopBgMusic();
        Assert.Empty(host.audio.PlayingClips);
        host.stepSeconds(2);
        play.continueBgMusic();

        Assert.Equal([track], host.audio.PlayingClips);
        var restart = host.audio.Played[^1];
        Assert.Equal(track, restart.Clip);
        // The start time equals the current time, so the track began anew at the continue, seven
        // seconds after the first start.
        Assert.Equal(host.audio.Now, restart.Time, 6);
        Assert.Equal(2, host.audio.CountPlayed(track));
    }

    [Fact]
    public void Continuing_before_any_stop_plays_the_first_track()
    {
        using var host = new SoundHost();
        host.enterStage().continueBgMusic();
        Assert.Equal(["bgSounds0"], host.audio.PlayingClips);
    }

    [Fact]
    public void Stopping_the_music_leaves_the_effects_alone()
    {
        using var host = new SoundHost();
        var play = host.enterStage();
        play.playBgMusic();
        play.playPullUp();
        play.stopBgMusic();
        // The pull-up sound loops, so it is still playing after the music stops and needs its own
        // stop.
        Assert.Equal(["pullUp"], host.audio.PlayingClips);
        play.stopPullUp();
        Assert.Empty(host.audio.PlayingClips);
    }
}
