using Vorgel.Desktop.Hosting;

namespace Vorgel.Desktop.Tests;

public sealed class ServerLocatorTests
{
    [Fact]
    public void A_launch_address_is_used_as_given_and_nothing_starts()
    {
        string dir = Directory.CreateTempSubdirectory("vorgel-locator-").FullName;
        using var locator = new DesktopServerLocator("https://game.example.org/api", dir, _ => { });
        // The address was given without a final slash; the locator adds it, so callers can append
        // a relative path directly.
        Assert.Equal("https://game.example.org/api/", locator.runningUrl);
        Assert.Equal("https://game.example.org/api/", locator.ensureUrl());
        Assert.False(locator.isLoopback);
        Assert.False(File.Exists(Path.Combine(dir, DesktopServerLocator.DATABASE_FILE)));
    }

    [Fact]
    public async Task The_embedded_server_starts_on_first_need_in_the_data_folder_and_answers()
    {
        string dir = Directory.CreateTempSubdirectory("vorgel-locator-").FullName;
        using var locator = new DesktopServerLocator(null, dir, _ => { });
        Assert.True(locator.isLoopback);
        // Asking isLoopback has not started the server: there is still no running address.
        Assert.Null(locator.runningUrl);

        string url = locator.ensureUrl();
        Assert.StartsWith("http://127.0.0.1:", url);
        Assert.EndsWith("/", url);
        Assert.Equal(url, locator.runningUrl);
        // A second call returns the same address, port included, rather than starting another
        // server.
        Assert.Equal(url, locator.ensureUrl());
        Assert.True(File.Exists(Path.Combine(dir, DesktopServerLocator.DATABASE_FILE)));

        using var http = new HttpClient();
        // A real request shows that the server is already listening when ensureUrl returns.
        var reply = await http.PostAsync(url + "get_config_classic/", new FormUrlEncodedContent([KeyValuePair.Create("rand", "7")]));
        Assert.StartsWith("[375,650,1195,", await reply.Content.ReadAsStringAsync());
    }

    [Theory]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("http://localhost:5000", true)]
    [InlineData("http://[::1]:5000/", true)]
    [InlineData("http://127.8.9.1/", true)]
    [InlineData("https://game.example.org/", false)]
    [InlineData("http://10.0.0.2:8080/", false)]
    [InlineData("not a url", false)]
    public void Loopback_addresses_count_as_this_machine(string url, bool loopback) =>
        Assert.Equal(loopback, DesktopServerLocator.isLoopbackUrl(url));
}
