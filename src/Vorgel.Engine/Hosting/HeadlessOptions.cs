using System.Numerics;
using Vorgel.Engine.Net;

namespace Vorgel.Engine.Hosting;

public sealed class HeadlessOptions
{
    /// <summary>Folder for the store; a fresh temporary folder (deleted on dispose) when null.</summary>
    public string? dataDir;
    public DateTime utcStart = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);
    public TimeSpan localOffset = TimeSpan.FromHours(1);
    public ulong seed = 12345;
    public Vector2 screenSize = new(1280, 720);
    public int framesPerSecond = 60;
    /// <summary>Exceptions thrown by game code fail the step (true) or are only logged (false).</summary>
    public bool strict = true;
    public string systemLanguage = "English";
    /// <summary>A real transport for tests against a loopback server; a fake one when null.</summary>
    public IHttpTransport? http;
    public Devices.ISpriteCatalog? sprites;
    public Devices.ITextResources? texts;
}
