using Vorgel.Engine;
using Vorgel.Game.Play;
using Vorgel.Game.Services.Ads;

namespace Vorgel.Game.Tests.Play;

/// <summary>The out-of-time continue through the promotion card: more time, no rubies, play held while the card shows.</summary>
public sealed class ContinueByPromoTests
{
    [Fact]
    public void Watching_the_card_continues_without_paying_and_play_waits_behind_it()
    {
        using var host = new PlayHost().withEmptyField();
        host.startClassic(2);
        GameSetup.AddServices(host.runtime);
        Config.setRuby(1000);
        host.untilPlaying();
        host.endByEmptyField();

        Assert.True(host.clickButton("btnWatchVideo"));
        Assert.False(host.gm.saveMePanel!.activeSelf);
        Assert.True(host.runtime.FindIncludingInactive("promoCard")!.activeSelf);
        int left = host.gm.getRemainTimeSeconds();
        host.stepUntil("the card may close", () => host.runtime.FindIncludingInactive("btnPromoClose")!.activeSelf, 4);
        Assert.Equal(0, Time.timeScale);
        Assert.Equal(left, host.gm.getRemainTimeSeconds());
        host.pressSpace();
        Assert.Equal(Vorgel.Game.Play.PodState.ROTATION, host.pod.podState);
        // The back key closes the card; the play screen behind does not pause on that press.
        host.pressKey(Engine.Devices.KeyCode.Escape);
        Assert.False(host.runtime.FindIncludingInactive("promoCard")!.activeSelf);
        Assert.False(host.gm.pausedPanel!.activeSelf);

        Assert.Equal(1, Time.timeScale);
        Assert.Equal(1000, Config.getRuby());
        host.stepUntil("play resumes", () => host.pod.getIsWorkingStatus(), 1);
        Assert.False(Vorgel.Game.Services.Ads.AdsManager.isVideoReady());
    }
}
