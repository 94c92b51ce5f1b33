using Vorgel.Game.Services.Online.Api;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Online;

/// <summary>The Classic target list: shipped, stored and fetched forms, and which texts count as a list.</summary>
public sealed class ClassicTargetTests
{
    [Fact]
    public void theShippedListHoldsAllTargetsOfTheFormula()
    {
        var values = ClassicTargetList.readValues(new ShippedTexts().Load(AccountManager.CLASSIC_TARGET_RESOURCE));

        Assert.NotNull(values);
        Assert.Equal(Enumerable.Range(0, 1001).Select(Config.targetFromFormula), values!);
    }

    [Fact]
    public void aFetchedListOfThreeIsContinuedInStepsOf4000To5999()
    {
        using var host = new ServiceHost(h => h.reply("get_config_classic/", "[100, 200, 300]"));
        host.step(2);

        var list = Enumerable.Range(0, 1001).Select(host.service.getClassicTarget).ToArray();
        Assert.Equal([100, 200, 300], list[..3]);
        var steps = list.Zip(list.Skip(1), (a, b) => b - a).Skip(2).ToArray();
        Assert.All(steps, s => Assert.InRange(s, 4000, 5999));
        Assert.Equal(list[1000] + 1000000, host.service.getClassicTarget(1001));
        Assert.Equal("[100, 200, 300]", host.getString("classic_string_target"));
        Assert.Equal(200, Config.getTargetDollar(1));
    }

    [Fact]
    public void aFetchedListOf1001IsTakenAsItStands()
    {
        string body = "[" + string.Join(",", Enumerable.Range(1, 1001).Select(i => i * 7)) + "]";
        using var host = new ServiceHost(h => h.reply("get_config_classic/", body));
        host.step(2);

        Assert.Equal(7007, host.service.getClassicTarget(1000));
        Assert.Equal(7007 + 1000000, host.service.getClassicTarget(5000));
    }

    [Theory]
    [InlineData("{\"errorcode\":1}")]
    [InlineData("[]")]
    [InlineData("[10, -5, 30]")]
    [InlineData("[10, \"20\", 30]")]
    [InlineData("[10, 20.5]")]
    [InlineData("not json")]
    public void anythingButAnArrayOfPositiveIntegersLeavesTheListAndTheStoredText(string body)
    {
        using var host = new ServiceHost(h =>
        {
            h.setString("classic_string_target", "[5, 6, 7]");
            h.reply("get_config_classic/", body);
        });
        host.step(2);

        Assert.Equal(6, host.service.getClassicTarget(1));
        Assert.Equal("[5, 6, 7]", host.getString("classic_string_target"));
    }

    [Fact]
    public void overlongListsAreRefused()
    {
        Assert.Null(ClassicTargetList.readValues("[" + string.Join(",", Enumerable.Repeat(1, 1002)) + "]"));
    }

    [Fact]
    public void offlineTheListIsNotFetched()
    {
        using var host = new ServiceHost(reachable: false);
        host.step(2);

        Assert.Empty(host.sent("get_config_classic/"));
        Assert.Equal(Config.targetFromFormula(40), host.service.getClassicTarget(40));
    }
}
