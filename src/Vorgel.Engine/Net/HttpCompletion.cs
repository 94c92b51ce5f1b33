namespace Vorgel.Engine.Net;

/// <summary>An answer that arrived off the main thread, waiting to be applied by a pump.</summary>
internal readonly record struct HttpCompletion(HttpRequest Request, int Status, byte[] Body, string? Error);
