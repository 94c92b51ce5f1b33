/*
 * Reports fixed platform facts with the network unreachable, and ignores calls to open a URL or
 * quit.
 */
using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Tests.UiFixtures;

internal sealed class UiPlatform : IPlatform
{
    public string PlatformKind => "other";
    public string AppVersion => "1.0";
    public string SystemLanguage => "English";
    public bool IsNetworkReachable => false;
    public void OpenUrl(string url) { }
    public void Quit() { }
}
