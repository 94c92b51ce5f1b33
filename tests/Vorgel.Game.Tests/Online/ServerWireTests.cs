/*
 * Runs the account service over real HTTP against a loopback server, so that client and server are
 * checked against each other and not against scripted replies. Each test builds a ServiceHost with
 * the server's address and the shared transport, starts requests, and calls until to step frames
 * while answers arrive. The long test is one session whose order matters: registering supplies the
 * id and token that the later requests use.
 */
using Vorgel.Engine;
using Vorgel.Engine.Net;
using Vorgel.Game.Tests.Fixtures;

namespace Vorgel.Game.Tests.Online;

/// <summary>The service's requests as the real server in this process takes them: paths, fields and the token agree.</summary>
public sealed class ServerWireTests : IAsyncLifetime
{
    private readonly HttpClientTransport _http = new();
    private LoopbackServer? _server;

    /// <summary>
    /// xUnit awaits this before each test and DisposeAsync after it, so each test talks to a server
    /// of its own.
    /// </summary>
    public async Task InitializeAsync() => _server = await LoopbackServer.start("wire");

    public async Task DisposeAsync()
    {
        // The client side goes first, while the server it talks to is still up.
        _http.Dispose();
        if (_server != null) await _server.DisposeAsync();
    }

    [Fact]
    public void Every_request_of_a_logged_in_player_is_answered_as_the_game_reads_it()
    {
        using var host = new ServiceHost(server: new FixedServer(_server!.baseUrl), http: _http);
        var service = host.service;
        var heard = new List<string>();
        service.onRegister = (ok, _, message) => heard.Add($"register {ok} {message}");
        service.onSaveData = (ok, message) => heard.Add($"save {ok} {message}");
        service.onRestoreData = (ok, _, message) => heard.Add($"restore {ok} {message}");
        service.onGetBattleInfo = (ok, message) => heard.Add($"battle {ok} {message}");
        service.onGetWeeklyList = body => heard.Add("weekly " + (body.Contains("errorcode", StringComparison.Ordinal) ? "body" : "?"));
        service.onGetBattleResult = (isNew, _) => heard.Add($"result {isNew}");

        service.register("digger88", "secret88", "");
        // Waits for the flag as well as the callback, so the save below is not made while the
        // registration still counts as running; a save made then would not go out.
        until(host, () => heard.Count == 1 && !service.isSendingData);
        // The space at the end is followed by the message, which is empty on success.
        Assert.Equal("register True ", heard[0]);
        string userId = host.getString("u_user_id");
        Assert.Matches("^[a-z0-9_]+$", userId);

        Config.setRuby(321);
        service.saveDataToServer(false);
        until(host, () => heard.Count == 2);
        service.restoreDataFromServer(false);
        until(host, () => heard.Count == 3);
        service.updateUsernameToServer("digger99");
        // None of the callbacks above reports a rename, so the stored name is the sign that the
        // answer has arrived. It also leaves no entry in the list compared below.
        until(host, () => host.getString("u_username") == "digger99");
        service.sendBattleRequest();
        until(host, () => heard.Count == 4);
        service.sendWeeklyCupsRequest();
        until(host, () => heard.Count == 5);
        service.sendBattleWeeklyCupsResultRequest();
        until(host, () => heard.Count == 6);

        Assert.Equal(["register True ", "save True ", "restore True ", "battle True ", "weekly body", "result True"], heard);
        // The restore came after the save, so the rubies must still be 321 once the server's copy
        // has been read back.
        Assert.Equal(321, Config.getRuby());
        var opponent = service.getOpponentInfo();
        Assert.NotEqual("", opponent.record_id);
        Assert.Contains("END", opponent.replay_data, StringComparison.Ordinal);
        Assert.Equal("weekly body", heard[4]);
    }

    [Fact]
    public void The_servers_target_list_is_the_shipped_one()
    {
        using var host = new ServiceHost(server: new FixedServer(_server!.baseUrl), http: _http);
        // No call starts this fetch. The key reads as "absent" until the service has stored the
        // list it received.
        until(host, () => host.getString("classic_string_target") != "absent");

        Assert.Equal(Config.targetFromFormula(500), host.service.getClassicTarget(500));
        Assert.Equal(Config.targetFromFormula(1000) + 1000000, host.service.getClassicTarget(1001));
    }

    [Fact]
    public void A_request_with_another_players_id_is_refused()
    {
        using var host = new ServiceHost(server: new FixedServer(_server!.baseUrl), http: _http);
        // This player never registered with the server, so the token cannot belong to the id.
        host.loggedIn("r1_1700000000victimid", "forged-token");
        string? heard = null;
        host.service.onSaveData = (ok, message) => heard = $"{ok} {message}";

        host.service.saveDataToServer(false);
        until(host, () => heard != null);

        // Just the start is compared, which leaves the wording of the server's message open.
        Assert.StartsWith("False ", heard);
    }

    /// <summary>
    /// Steps the game until the condition holds, for at most 400 rounds. The condition is tested
    /// before waiting, so an answer already handled costs no delay. It waits just while a request
    /// is in flight, up to 100 ms a round, which bounds the waiting at about 40 seconds. With
    /// nothing in flight the rounds run through at once and end in the exception.
    /// </summary>
    private void until(ServiceHost host, Func<bool> condition)
    {
        for (int i = 0; i < 400; i++)
        {
            host.step();
            // The current runtime is static, so it is set again each round before the condition
            // reads the game's state.
            GameRuntime.Current = host.host.runtime;
            if (condition()) return;
            if (_http.InFlight > 0) _http.WaitForResultsAsync(TimeSpan.FromMilliseconds(100)).GetAwaiter().GetResult();
        }
        throw new TimeoutException("the server did not answer in time");
    }
}
