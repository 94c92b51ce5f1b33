/*
 * Describes a fixed, reachable English device whose properties a test can change before use, and
 * records opened URLs in call order instead of opening them; Quit does nothing.
 */
using Vorgel.Engine.Devices;

namespace Vorgel.Game.Tests.Fixtures;

internal sealed class FixturePlatform : IPlatform
{
    public string PlatformKind { get; set; } = "other";
    public string AppVersion { get; set; } = "1.0";
    public string SystemLanguage { get; set; } = "English";
    public bool IsNetworkReachable { get; set; } = true;
    public List<string> openedUrls { get; } = new();
    public void OpenUrl(string url) => openedUrls.Add(url);
    public void Quit() { }
}
