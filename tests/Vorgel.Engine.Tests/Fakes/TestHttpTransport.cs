/*
 * Accepts requests and does nothing with them, so it completes none.
 */
using Vorgel.Engine.Net;

namespace Vorgel.Engine.Tests.Fakes;

internal sealed class TestHttpTransport : IHttpTransport
{
    public void Begin(HttpRequest request) { }
    public void Pump() { }
}
