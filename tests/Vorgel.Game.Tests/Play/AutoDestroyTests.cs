/*
 * Plays a challenge stage written as text to check its timed destruction of objects and its time
 * limit. The first test starts the stage, hooks the object in the first slot, and follows the
 * clock past two visits of the destruction list. The second loads the same stage in challenge and
 * battle mode and compares the seconds on the clock. Both put the text in the host's table before
 * the scene loads, because the stage is read from there.
 */
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Play;

public sealed class AutoDestroyTests
{
    /// <summary>
    /// The list has three slots. Item indexes 0 and 1 fill the first two, while 100 and 7 lie
    /// outside it, so those two objects are never scheduled and the third slot stays null.
    /// </summary>
    private const string Stage =
        "bg1|{\"podRotationSpeed\":0,\"timerVal\":60,\"earningRequired\":500,\"autoDestroyList\":[0,0,0],\"autoDestroyStart\":1,\"autoDestroyInterval\":1}"
        + "@6|1.35|-2|0|{\"dollar\":20,\"slowDown\":7.5,\"autoDestroyItemIndex\":0}"
        + "@0|-6|-3|0|{\"dollar\":50,\"autoDestroyItemIndex\":1}"
        + "@0|-4|-3|0|{\"dollar\":50,\"autoDestroyItemIndex\":100}"
        + "@0|6|-3|0|{\"dollar\":50,\"autoDestroyItemIndex\":7}";

    [Fact]
    public void A_timed_destruction_skips_the_object_the_claw_is_reeling_in_and_moves_on()
    {
        using var host = new PlayHost();
        host.texts["challenge/4"] = Stage;
        Config.setChallengeMode();
        Config.maxLevel = 5;
        host.startChallenge(4);
        var slots = ChallengeSetting.instance!.autoDestroyList;
        Assert.Equal(3, slots.Length);
        var hooked = slots[0]!;
        var next = slots[1]!;
        Assert.Null(slots[2]);

        host.gm._initGame();
        host.pressSpace();
        host.stepUntil("the rock is hooked", () => host.pod.hookedObject == hooked.transform, 1);
        // With a start of 1 s and an interval of 1 s, the first slot comes up just before 1.05 s,
        // while its rock is on the claw.
        host.stepUntil("the first slot is visited", () => host.runtime.clock.time >= 1.05, 2);
        Assert.True(hooked.exists);
        Assert.True(next.exists);

        // The second visit falls at about 2 s and takes the next slot; the spared rock does not
        // hold the list up.
        host.stepSeconds(1);
        Assert.False(next.exists);
        host.stepUntil("the rock is brought up", () => host.pod.podState == PodState.ROTATION, 10);
        Assert.Equal(20, host.gm.getCurrentDollar());
        // Of the four objects, one was reeled in and one destroyed, which leaves the two with
        // indexes outside the list.
        Assert.Equal(2, host.runtime.FindObjectsOfType<Rod>().Count);
    }

    [Fact]
    public void Challenge_time_follows_the_stage_setting_and_the_extra_time_item_only_in_challenge()
    {
        // The stage gives 60 s and the item adds 15, so challenge shows 75; battle stays at 60
        // with the same item set.
        foreach (var (battle, expected) in new[] { (false, 75), (true, 60) })
        {
            using var host = new PlayHost();
            host.texts["challenge/4"] = Stage;
            Config.isItemTimer = true;
            if (battle) Config.setBattleMode(); else Config.setChallengeMode();
            Config.maxLevel = 5;
            Config.setCurrentLevel(4);
            host.runtime.LoadSceneNow("Challenge");
            host.stepFrame();
            host.gm._initGame();
            Assert.Equal(expected, host.gm.getRemainTimeSeconds());
        }
    }
}
