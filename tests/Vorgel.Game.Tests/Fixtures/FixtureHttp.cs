using Vorgel.Engine.Net;

namespace Vorgel.Game.Tests.Fixtures;

/// <summary>Takes requests and never answers them.</summary>
internal sealed class FixtureHttp : IHttpTransport
{
    public void Begin(HttpRequest request) { }
    public void Pump() { }
}
