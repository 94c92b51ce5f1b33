/*
 * Checks the HttpClient-based transport with real requests to a local server. Answers arrive in
 * the background, but a request changes only when Pump is called, so tests alternate waiting for
 * results with pumping until isDone. Failures of any kind tried here must end up as error text on
 * the request and not as exceptions. The last test lets a world's frames do the pumping.
 */
using Vorgel.Engine.Net;
using Vorgel.Engine.Tests.Support;

namespace Vorgel.Engine.Tests.Net;

/// <summary>The real transport against a server on 127.0.0.1.</summary>
public class HttpClientTransportTests
{
    /// <summary>
    /// A limit for a stuck test and not a delay: waits end as soon as an answer is there.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static Task<HttpRequest> RunToCompletion(HttpClientTransport transport, HttpRequest request)
    {
        transport.Begin(request);
        return PumpUntilDone(transport, request);
    }

    /// <summary>
    /// Waits before each pump, so the loop does not spin while the answer is under way. The request
    /// must already have been begun, or the wait has nothing to bring.
    /// </summary>
    private static async Task<HttpRequest> PumpUntilDone(HttpClientTransport transport, HttpRequest request)
    {
        while (!request.isDone)
        {
            Assert.True(await transport.WaitForResultsAsync(Patience), "no answer in time");
            transport.Pump();
        }
        return request;
    }

    [Fact]
    public async Task A_form_post_goes_url_encoded_and_its_body_comes_back_on_pump()
    {
        using var server = new LoopbackHttpServer();
        using var transport = new HttpClientTransport();
        // The values hold characters that form encoding must change: a space becomes +, while &,
        // =, + and the non-ASCII letters become percent escapes, ü as the two UTF-8 bytes %C3%BC.
        var form = new Dictionary<string, string> { ["username"] = "Ann Lee", ["user_pass"] = "a&b=c+d", ["name"] = "Grüß" };
        var request = new HttpRequest(server.BaseUrl + "echo", form);

        transport.Begin(request);
        Assert.False(request.isDone); // only a pump completes it
        await PumpUntilDone(transport, request);

        Assert.Null(request.error);
        Assert.Equal(200, request.statusCode);
        // The echo gives method and path, content type and body, separated by bars. A GET
        // therefore ends in two empty fields.
        Assert.Equal("POST /echo|application/x-www-form-urlencoded|username=Ann+Lee&user_pass=a%26b%3Dc%2Bd&name=Gr%C3%BC%C3%9F", request.text);
        Assert.Equal(0, transport.InFlight);
    }

    [Fact]
    public async Task A_get_has_no_body_and_an_error_status_gives_its_error_text()
    {
        using var server = new LoopbackHttpServer();
        using var transport = new HttpClientTransport();
        var get = await RunToCompletion(transport, new HttpRequest(server.BaseUrl + "echo"));
        Assert.Equal("GET /echo||", get.text);

        // An error status is still an answer, so the status code is set along with the error text.
        var failed = await RunToCompletion(transport, new HttpRequest(server.BaseUrl + "status/500", new Dictionary<string, string>()));
        Assert.Equal("HTTP 500", failed.error);
        Assert.Equal(500, failed.statusCode);
    }

    [Fact]
    public async Task Transport_failures_become_error_text()
    {
        string closedPort;
        // The server is disposed at the end of this statement, leaving an address where it no
        // longer listens.
        using (var server = new LoopbackHttpServer()) closedPort = server.BaseUrl;
        using var transport = new HttpClientTransport();

        var refused = await RunToCompletion(transport, new HttpRequest(closedPort + "echo"));
        // A scheme that is not HTTP and a text that is no URL must also fail through the request,
        // without an exception from Begin.
        var notHttp = await RunToCompletion(transport, new HttpRequest("file:///etc/passwd"));
        var garbage = await RunToCompletion(transport, new HttpRequest("::not a url::"));

        foreach (var r in new[] { refused, notHttp, garbage })
        {
            Assert.False(string.IsNullOrEmpty(r.error));
            // The text is empty and not null, so callers can read it without a check.
            Assert.Equal("", r.text);
        }
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out_with_an_error()
    {
        using var server = new LoopbackHttpServer();
        // The transport's own 200 ms limit ends the request long before Patience runs out.
        using var transport = new HttpClientTransport(TimeSpan.FromMilliseconds(200));
        var hung = await RunToCompletion(transport, new HttpRequest(server.BaseUrl + "hang"));
        Assert.StartsWith("timed out", hung.error);
    }

    [Fact]
    public async Task Waiting_until_answered_leaves_every_answer_for_one_pump_and_gives_up_on_a_hung_request()
    {
        using var server = new LoopbackHttpServer();
        using var transport = new HttpClientTransport();
        // Asks for statuses 200, 201 and 202, so each request can be matched to its own answer.
        var requests = Enumerable.Range(0, 3).Select(i => new HttpRequest(server.BaseUrl + "status/" + (200 + i))).ToList();
        requests.ForEach(transport.Begin);

        Assert.True(await transport.WaitUntilAnsweredAsync(Patience));
        Assert.True(await transport.WaitUntilAnsweredAsync(Patience)); // nothing left to wait for
        // All three answers are waiting by now, so a single pump must complete all three requests.
        transport.Pump();
        Assert.Equal([200, 201, 202], requests.Select(r => r.statusCode));

        var hung = new HttpRequest(server.BaseUrl + "hang");
        transport.Begin(hung);
        // False means the time ran out with a request still unanswered; the pump after it then has
        // nothing to apply.
        Assert.False(await transport.WaitUntilAnsweredAsync(TimeSpan.FromMilliseconds(50)));
        transport.Pump();
        Assert.False(hung.isDone);
    }

    [Fact]
    public async Task A_routine_resumes_after_the_real_reply_is_pumped_by_the_frame()
    {
        using var server = new LoopbackHttpServer();
        using var transport = new HttpClientTransport();
        var world = new TestWorld(TestWorld.DisplayFrame, transport);
        var c = world.Spawn<RequestingComponent>();
        c.url = server.BaseUrl + "echo";
        // The first step runs Start, which sends the request to the URL set just above.
        world.Step();
        while (c.outcome == null)
        {
            Assert.True(await transport.WaitForResultsAsync(Patience));
            // The step pumps the waiting answer and lets the routine go on, which sets outcome and
            // ends the loop.
            world.Step();
        }
        Assert.Equal("POST /echo|application/x-www-form-urlencoded|username=ann&user_pass=pw", c.outcome);
    }
}
