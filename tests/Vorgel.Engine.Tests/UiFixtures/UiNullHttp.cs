/*
 * Fails each request at once inside Begin, so Pump has nothing to deliver.
 */
using Vorgel.Engine.Net;

namespace Vorgel.Engine.Tests.UiFixtures;

internal sealed class UiNullHttp : IHttpTransport
{
    public void Begin(HttpRequest request) => request.Complete(0, Array.Empty<byte>(), "no network in UI tests");
    public void Pump() { }
}
