/*
 * Checks which server addresses the game agrees to use and what a player notices when one is
 * refused. ServerAddress.refusal returns null for an accepted address and something else for a
 * refused one. The second test takes a refused address through a whole login, which must send
 * nothing and report the reason.
 */
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Online;

/// <summary>Passwords travel in the form: plain http only to this machine.</summary>
public sealed class ServerAddressTests
{
    [Theory]
    [InlineData("https://games.example/", true)]
    [InlineData("http://127.0.0.1:5080/", true)]
    [InlineData("http://localhost:5080/", true)]
    [InlineData("http://[::1]:5080/", true)]
    [InlineData("http://games.example/", false)]
    [InlineData("http://192.168.1.4:5080/", false)]
    [InlineData("ftp://games.example/", false)]
    [InlineData("", false)]
    public void Only_https_or_loopback_is_a_server(string url, bool accepted) => Assert.Equal(accepted, ServerAddress.refusal(url) == null);

    [Fact]
    public void A_plain_remote_address_sends_nothing_and_the_login_hears_why()
    {
        using var host = new ServiceHost(server: new FixedServer("http://games.example/"));
        string? heard = null;
        host.service.onLogin = (_, _, message) => heard = message;

        host.service.login("digger1", "secret1");
        host.step(2);

        Assert.DoesNotContain(host.net.Requests, r => r.url.Contains("login/", StringComparison.Ordinal));
        Assert.Equal("the game server must be reached over https", heard);
        // The refused login must not leave the service busy, or later requests would be held back.
        Assert.False(host.service.isSendingData);
    }
}
