namespace Vorgel.Engine.Net;

/// <summary>What the fake transport answers: a status and body, or a transport failure.</summary>
public sealed record FakeHttpReply(int Status, string Body, string? Error)
{
    public static FakeHttpReply Ok(string body) => new(200, body, null);

    /// <summary>A reply with this status; a status outside 2xx carries the same error text as the real transport.</summary>
    public static FakeHttpReply WithStatus(int status, string body = "") => new(status, body, HttpStatusError.For(status));

    /// <summary>No reply at all (no connection and the like), with the error text given.</summary>
    public static FakeHttpReply Failure(string error) => new(0, "", error);
}
