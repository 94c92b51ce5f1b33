namespace Vorgel.Engine.Net;

/// <summary>Carries requests; completions are applied on the main loop in <see cref="Pump"/>.</summary>
public interface IHttpTransport
{
    void Begin(HttpRequest request);
    /// <summary>Called once a frame on the main thread: finishes requests whose answers have arrived.</summary>
    void Pump();
}
