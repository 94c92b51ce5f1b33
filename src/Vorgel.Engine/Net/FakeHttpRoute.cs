/*
 * Pairs a request test with a reply computed when the request begins.
 */
namespace Vorgel.Engine.Net;

internal sealed record FakeHttpRoute(Func<HttpRequest, bool> Matches, Func<HttpRequest, FakeHttpReply> Reply, int AfterPumps);
