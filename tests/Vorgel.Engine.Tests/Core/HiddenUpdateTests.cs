/*
 * Checks that a component which has already started gets no Update while its object is hidden or
 * it is disabled itself, and gets them again afterwards.
 */
using Vorgel.Engine.Tests.Fakes;

namespace Vorgel.Engine.Tests.Core;

public class HiddenUpdateTests
{
    private readonly TestWorld _world = new(TestWorld.DisplayFrame);

    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    public void A_started_component_gets_no_update_while_hidden_or_disabled(string how)
    {
        var ticker = new Ticker();
        var go = _world.Spawn("ticker", default, ticker);
        _world.Steps(2);
        Assert.Equal(2, ticker.updates);

        if (how == "object") go.SetActive(false);
        else ticker.enabled = false;
        _world.Steps(3);
        Assert.Equal(2, ticker.updates);

        if (how == "object") go.SetActive(true);
        else ticker.enabled = true;
        _world.Step();
        // One step adds one update: the three missed ones are not made up.
        Assert.Equal(3, ticker.updates);
    }
}
