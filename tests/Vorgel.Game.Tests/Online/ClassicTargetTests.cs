/*
 * Checks the Classic targets from the text that is parsed to the value the service returns for an
 * index. Some tests call ClassicTargetList.readValues directly; the others build a ServiceHost,
 * let it fetch the list by itself, and ask getClassicTarget. A full list covers indexes 0 to 1000,
 * a shorter one is continued, and a text that is not a valid list leaves the stored one in use.
 */
using Vorgel.Game.Services.Online.Api;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Online;

/// <summary>The Classic target list: shipped, stored and fetched forms, and which texts count as a list.</summary>
public sealed class ClassicTargetTests
{
    [Fact]
    public void The_shipped_list_holds_all_targets_of_the_formula()
    {
        var values = ClassicTargetList.readValues(new ShippedTexts().Load(AccountManager.CLASSIC_TARGET_RESOURCE));

        Assert.NotNull(values);
        Assert.Equal(Enumerable.Range(0, 1001).Select(Config.targetFromFormula), values!);
    }

    [Fact]
    public void A_fetched_list_of_three_is_continued_in_steps_of4000_to5999()
    {
        // The reply is set in the constructor's callback because no test call starts the fetch:
        // the service sends it by itself once the host runs.
        using var host = new ServiceHost(h => h.reply("get_config_classic/", "[100, 200, 300]"));
        host.step(2);

        var list = Enumerable.Range(0, 1001).Select(host.service.getClassicTarget).ToArray();
        Assert.Equal([100, 200, 300], list[..3]);
        // The differences start with 200 - 100 and 300 - 200, which belong to the fetched part.
        // Skipping two makes the step from 300 to the fourth value the first one checked.
        var steps = list.Zip(list.Skip(1), (a, b) => b - a).Skip(2).ToArray();
        Assert.All(steps, s => Assert.InRange(s, 4000, 5999));
        // Past the last index the result is the last value plus one million.
        Assert.Equal(list[1000] + 1000000, host.service.getClassicTarget(1001));
        // The text is stored as received, without the values that continue it.
        Assert.Equal("[100, 200, 300]", host.getString("classic_string_target"));
        Assert.Equal(200, Config.getTargetDollar(1));
    }

    [Fact]
    public void A_fetched_list_of1001_is_taken_as_it_stands()
    {
        string body = "[" + string.Join(",", Enumerable.Range(1, 1001).Select(i => i * 7)) + "]";
        using var host = new ServiceHost(h => h.reply("get_config_classic/", body));
        host.step(2);

        // Index 1000 holds the 1001st value, 1001 * 7 = 7007. Index 5000 adds the same single
        // million as 1001 does, however far past the end it lies.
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
    public void Anything_but_an_array_of_positive_integers_leaves_the_list_and_the_stored_text(string body)
    {
        using var host = new ServiceHost(h =>
        {
            // Index 1 of this stored list is 6, so the result below shows that the stored list is
            // in use and that the bad reply replaced neither it nor its text.
            h.setString("classic_string_target", "[5, 6, 7]");
            h.reply("get_config_classic/", body);
        });
        host.step(2);

        Assert.Equal(6, host.service.getClassicTarget(1));
        Assert.Equal("[5, 6, 7]", host.getString("classic_string_target"));
    }

    [Fact]
    public void Overlong_lists_are_refused()
    {
        // One value more than the 1001 a full list holds.
        Assert.Null(ClassicTargetList.readValues("[" + string.Join(",", Enumerable.Repeat(1, 1002)) + "]"));
    }

    [Fact]
    public void Offline_the_list_is_not_fetched()
    {
        using var host = new ServiceHost(reachable: false);
        host.step(2);

        Assert.Empty(host.sent("get_config_classic/"));
        // With nothing stored or fetched, the target equals the formula's value.
        Assert.Equal(Config.targetFromFormula(40), host.service.getClassicTarget(40));
    }
}
