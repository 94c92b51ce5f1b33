/*
 * Checks the scripted HTTP transport that other tests use in place of a network. Routes are
 * registered first, requests are then begun, and a reply is applied only by a later pump. The
 * first tests let a world's frames do the pumping while RequestingComponent waits in a coroutine;
 * the last two call Begin and Pump directly to see exact counts and order.
 */
using Vorgel.Engine.Net;

namespace Vorgel.Engine.Tests.Net;

public class FakeHttpTests
{
    [Fact]
    public void A_routine_waiting_on_a_request_resumes_in_the_frame_its_reply_is_pumped()
    {
        var world = new TestWorld(TestWorld.DisplayFrame);
        // The route is a prefix of the component's URL, which ends in login/1. With afterPumps 3
        // the pumps of frames 2, 3 and 4 count, so the reply arrives in frame 4.
        world.http.Respond("http://game.test/api/login/", 200, "{\"errorcode\":1}", afterPumps: 3);
        var c = world.Spawn<RequestingComponent>();

        world.Steps(3); // sent in frame 1 (Start), pumped in frames 2 and 3
        Assert.Null(c.outcome);
        Assert.False(c.request!.isDone);

        world.Step();
        Assert.Equal("{\"errorcode\":1}", c.outcome);
        Assert.Equal(4, c.resumedOnFrame);
        var sent = Assert.Single(world.http.Requests);
        Assert.True(sent.isPost);
        // The form keeps its fields in the order they were given.
        Assert.Equal(new[] { "username", "user_pass" }, sent.form!.Keys);
    }

    /// <summary>
    /// 204 counts as success and gives no error text. The body and status stay readable in all
    /// three cases, errors included.
    /// </summary>
    [Theory]
    [InlineData(500, "HTTP 500")]
    [InlineData(404, "HTTP 404")]
    [InlineData(204, null)]
    public void An_error_status_becomes_the_error_text(int status, string? error)
    {
        var world = new TestWorld(TestWorld.DisplayFrame);
        world.http.Respond("http://game.test/", status, "body");
        var c = world.Spawn<RequestingComponent>();
        // The first step sends the request and the second pumps the reply.
        world.Steps(2);
        Assert.Equal(error, c.request!.error);
        Assert.Equal("body", c.request.text);
        Assert.Equal(status, c.request.statusCode);
    }

    [Fact]
    public void Failures_and_unmatched_urls_complete_with_an_error_instead_of_throwing()
    {
        var world = new TestWorld(TestWorld.DisplayFrame);
        world.http.Fail("http://game.test/api/", "no connection");
        var failed = world.Spawn<RequestingComponent>();
        var unmatched = world.Spawn<RequestingComponent>();
        // Setting the URL after spawning is early enough, because the request is sent from Start,
        // in the first step.
        unmatched.url = "http://elsewhere.test/";
        world.Steps(2);
        Assert.Equal("error: no connection", failed.outcome);
        // No route covers this URL. The routine still resumes, and its outcome carries an error.
        Assert.StartsWith("error: ", unmatched.outcome);
    }

    [Fact]
    public void The_newest_matching_route_wins_and_held_requests_wait_for_release()
    {
        var http = new FakeHttpTransport();
        http.Respond("http://a.test/", 200, "general");
        // The special URL matches both routes, and the later one must take it. Held keeps its
        // reply back however many pumps run.
        http.Respond(r => r.url.EndsWith("/special"), _ => FakeHttpReply.Ok("special"), afterPumps: FakeHttpTransport.Held);
        var general = new HttpRequest("http://a.test/x");
        var special = new HttpRequest("http://a.test/special");
        http.Begin(general);
        http.Begin(special);
        Assert.False(general.isDone); // never inside Begin

        for (int i = 0; i < 10; i++) http.Pump();
        Assert.Equal("general", general.text);
        Assert.False(special.isDone);
        Assert.Equal(1, http.PendingCount);

        // Releasing only makes the reply due; the next pump applies it.
        http.ReleaseAll();
        http.Pump();
        Assert.Equal("special", special.text);
        // Counts requests by URL prefix, whichever route answered them.
        Assert.Equal(2, http.CountSent("http://a.test/"));
    }

    [Fact]
    public void Replies_are_applied_in_the_order_they_come_due()
    {
        // The slow request is begun first but is due at pump 2, while the fast one is due at pump
        // 1, so the order of sending does not decide.
        var http = new FakeHttpTransport();
        http.Respond("http://a.test/slow", 200, "slow", afterPumps: 2);
        http.Respond("http://a.test/fast", 200, "fast", afterPumps: 1);
        var slow = new HttpRequest("http://a.test/slow");
        var fast = new HttpRequest("http://a.test/fast");
        http.Begin(slow);
        http.Begin(fast);
        http.Pump();
        Assert.True(fast.isDone);
        Assert.False(slow.isDone);
        http.Pump();
        Assert.True(slow.isDone);
    }
}
