/*
 * Checks which clips a stage plays, how often and in what order, by reading the host's audio
 * record after stepping the game. That record has two sides: Played and CountPlayed give the
 * history of starts, PlayingClips and IsClipPlaying what sounds now. Most tests begin from
 * playingWithClawDown, which gives a still claw, running stage music and an empty history, so
 * their counts leave out the banner's sounds. The catch tests put one item under the claw, shoot,
 * and wait on the claw's state instead of on fixed times.
 */
using System.Numerics;
using Vorgel.Engine.Audio;
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Play;

public sealed class StageSoundTests
{
    /// <summary>
    /// Lies in the path of a claw that hangs still, so a shot from playingWithClawDown hooks
    /// whatever is placed here.
    /// </summary>
    private static readonly Vector3 BelowClaw = new(1.35f, -1f, 0);

    /// <summary>
    /// Starts a classic stage and returns it in play. The swing is stopped before play begins, so
    /// the claw has no time to turn away from straight down. Clearing the audio drops the history
    /// but not the running track: the skill offer test still finds that track in PlayingClips.
    /// </summary>
    private static PlayHost playingWithClawDown()
    {
        var host = new PlayHost().withEmptyField().startClassic();
        host.pod.setRotationSpeed(0);
        host.untilPlaying();
        host.audio.Clear();
        return host;
    }

    /// <summary>
    /// Takes the latest start of a clip and throws if it has not been played, so a missing sound
    /// fails the test here.
    /// </summary>
    private static PlayedClip last(PlayHost host, string clip) => host.audio.Played.Last(p => p.Clip == clip);

    [Fact]
    public void The_banner_plays_the_intro_and_the_stage_music_starts_with_play()
    {
        using var host = new PlayHost().withEmptyField().startClassic();
        Assert.Equal(1, host.audio.CountPlayed("bgIntroFirst"));
        Assert.DoesNotContain(host.audio.Played, p => p.Channel == Engine.Devices.AudioChannel.Music);

        host.untilPlaying();
        // A single playing clip means the intro is no longer sounding beside the music. The track
        // may be one of three, so the test accepts whichever was chosen.
        var track = Assert.Single(host.audio.PlayingClips);
        Assert.Contains(track, new[] { "bgSounds0", "bgSounds1", "bgSounds2" });
    }

    [Fact]
    public void A_missed_shot_plays_shoot_reels_back_with_pullUp_and_ends_with_catchedRock()
    {
        using var host = playingWithClawDown();
        host.pressSpace();
        host.stepFrame();
        Assert.Equal(1, host.audio.CountPlayed("shoot"));
        // The reel sound belongs to the way back, so it must still be silent while the claw flies
        // out.
        Assert.False(host.audio.IsClipPlaying("pullUp"));

        host.stepUntil("the claw turns back", () => host.pod.podState == PodState.REWIND, 5);
        Assert.True(host.audio.IsClipPlaying("pullUp"));
        host.stepUntil("the claw is back", () => host.pod.podState == PodState.ROTATION, 10);
        Assert.False(host.audio.IsClipPlaying("pullUp"));
        Assert.Equal(1, host.audio.CountPlayed("catchedRock"));
        Assert.Equal(0, host.audio.CountPlayed("scoreAdd"));
    }

    /// <summary>
    /// Pairs a catalog item with the cue heard when it is hooked. The cue does not simply follow
    /// the kind of item: GOLD_500 shares the diamond's cue, while the smaller gold pieces share
    /// another.
    /// </summary>
    public static TheoryData<int, string> CatchCues => new()
    {
        { ItemCatalog.GOLD_50, "catchedGold" },
        { ItemCatalog.GOLD_100, "catchedGold" },
        { ItemCatalog.GOLD_250, "catchedGold" },
        { ItemCatalog.GOLD_500, "catchedDiamond" },
        { ItemCatalog.DIAMOND, "catchedDiamond" },
        { ItemCatalog.ROCK_LARGE, "catchedRock" },
        { ItemCatalog.BARREL, "bomb" },
    };

    [Theory]
    [MemberData(nameof(CatchCues))]
    public void A_catch_plays_its_cue_when_hooked_and_scoreAdd_on_arrival(int template, string cue)
    {
        using var host = playingWithClawDown();
        host.place<Rod>(template, BelowClaw);
        host.pressSpace();
        // Stops at the frame of the hook, before the item is brought up, so the checks that follow
        // can tell the hook's cue from the scoreAdd of the arrival.
        host.stepUntil("something is hooked", () => host.pod.hookedObject != null, 3);

        Assert.Equal(1, host.audio.CountPlayed(cue));
        Assert.True(host.audio.IsClipPlaying("pullUp"));
        Assert.Equal(0, host.audio.CountPlayed("scoreAdd"));

        host.stepUntil("the claw is back", () => host.pod.podState == PodState.ROTATION, 20);
        Assert.False(host.audio.IsClipPlaying("pullUp"));
        Assert.Equal(1, host.audio.CountPlayed("scoreAdd"));
        // The counts alone would not show the order, so the two start times are compared as well.
        Assert.True(last(host, "scoreAdd").Time > last(host, cue).Time);
    }

    [Fact]
    public void The_flying_dollars_end_with_scoreAddAfter()
    {
        using var host = playingWithClawDown();
        host.place<Rod>(ItemCatalog.GOLD_100, BelowClaw);
        host.pressSpace();
        host.stepUntil("the claw is back", () => host.pod.podState == PodState.ROTATION, 20);
        double paid = last(host, "scoreAdd").Time;
        Assert.Equal(0, host.audio.CountPlayed("scoreAddAfter"));

        host.stepUntil("the dollars land", () => host.audio.CountPlayed("scoreAddAfter") == 1, 3);
        // Measured from the scoreAdd of the arrival and compared to one decimal: the dollars take
        // about 1.6 s to land.
        Assert.Equal(1.6, last(host, "scoreAddAfter").Time - paid, 1);
    }

    [Fact]
    public void Reaching_the_target_plays_collectDiamond_once()
    {
        using var host = playingWithClawDown();
        // The first payment lands exactly on the target and plays the cue. The second goes 100
        // beyond it and must not play it again.
        host.gm.addDollar(host.gm.getDollarMissingToWin());
        host.gm.addDollar(100);
        Assert.Equal(1, host.audio.CountPlayed("collectDiamond"));
    }

    [Fact]
    public void The_timer_ticks_each_second_from_9_s_left_and_the_end_swaps_the_music_for_the_end_jingle()
    {
        using var host = playingWithClawDown();
        host.stepUntil("10 s left", () => host.gm.getRemainTimeSeconds() == 10, 60);
        Assert.Equal(0, host.audio.CountPlayed("timeTick"));
        host.stepUntil("9 s left", () => host.gm.getRemainTimeSeconds() == 9, 2);
        Assert.Equal(1, host.audio.CountPlayed("timeTick"));

        host.stepUntil("time is up", () => host.gm.isEndedGame, 10);
        var ticks = host.audio.Played.Where(p => p.Clip == "timeTick").Select(p => p.Time).ToArray();
        // One tick for each value from 9 down to 0 makes ten, the last of them as time runs out.
        Assert.Equal(10, ticks.Length);
        // Zip pairs each tick with the one after it, so ten ticks give nine gaps, each 1.0 s to
        // two decimals.
        Assert.All(ticks.Zip(ticks.Skip(1)), t => Assert.Equal(1.0, t.Second - t.First, 2));
        // The loss first offers a continue, with the intro; giving up shows the end with its jingle.
        Assert.Equal(1, host.audio.CountPlayed("bgIntroFirst"));
        Assert.DoesNotContain(host.audio.PlayingClips, c => c.StartsWith("bgSounds", StringComparison.Ordinal));
        host.stepFrame();
        host.clickButton("btnSaveMeEndGame");
        host.clickButton("btnSaveMeEndGame");
        Assert.Equal(1, host.audio.CountPlayed("bgIntroMid"));
        Assert.DoesNotContain(host.audio.PlayingClips, c => c.StartsWith("bgSounds", StringComparison.Ordinal));
    }

    [Fact]
    public void The_skill_offer_stops_the_stage_track_and_closing_it_starts_the_same_track_again_from_the_start()
    {
        using var host = playingWithClawDown();
        // With no charges left, the key press below opens the offer instead of using the skill.
        Config.skillGoldAmount = 0;
        string track = Assert.Single(host.audio.PlayingClips);
        int startsBefore = host.audio.CountPlayed(track);

        host.pressKey(Engine.Devices.KeyCode.Alpha2);
        host.stepFrame();
        Assert.True(host.gm.moreSkillPanel!.activeInHierarchy, "no charges left: the offer opens");
        Assert.DoesNotContain(host.audio.PlayingClips, c => c.StartsWith("bgSounds", StringComparison.Ordinal));

        Assert.True(host.clickButton("btnClose"));
        host.stepSeconds(1);
        Assert.Equal(new[] { track }, host.audio.PlayingClips.Where(c => c.StartsWith("bgSounds", StringComparison.Ordinal)));
        // One more start than before shows that the track was played anew and not resumed where it
        // stopped. The check above shows that it is the same track, not a fresh choice among the
        // three.
        Assert.Equal(startsBefore + 1, host.audio.CountPlayed(track));
    }
}
