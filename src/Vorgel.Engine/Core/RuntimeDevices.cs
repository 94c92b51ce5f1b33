using Vorgel.Engine.Devices;
using Vorgel.Engine.Net;
using Vorgel.Engine.Storage;

namespace Vorgel.Engine;

/// <summary>Everything the runtime needs from the outside world; hosts fill it with real or null devices.</summary>
public sealed class RuntimeDevices
{
    public required IInputDevice input { get; init; }
    public required IAudioDevice audio { get; init; }
    public required IHttpTransport http { get; init; }
    public required IKeyValueStore store { get; init; }
    public required IPlatform platform { get; init; }
    public required IRandomSource random { get; init; }
    public required ILogSink log { get; init; }
    public required ICalendarSource calendar { get; init; }
    public required ISpriteCatalog sprites { get; init; }
    public required ITextResources texts { get; init; }
}
