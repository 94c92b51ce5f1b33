/*
 * Stands in for the platform in headless runs: tests set the properties, while opening links,
 * quitting and notifying only append to in-memory lists or raise a counter that tests read back.
 */
namespace Vorgel.Engine.Devices;

/// <summary>Platform facts a test sets, and a record of the links opened and quit requests.</summary>
public sealed class TestPlatform : IPlatform
{
    private readonly List<string> _openedUrls = new();
    private readonly List<(string title, string message)> _notifications = new();

    public string PlatformKind { get; set; } = "other";
    public string AppVersion { get; set; } = "1.0.0";
    public string SystemLanguage { get; set; } = LanguageNames.English;
    public bool IsNetworkReachable { get; set; } = true;

    /// <summary>
    /// A live view of the list, so a reference taken earlier also shows links opened later.
    /// </summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;
    public int QuitCount { get; private set; }

    public void OpenUrl(string url) => _openedUrls.Add(url);

    public void Quit() => QuitCount++;

    public IReadOnlyList<(string title, string message)> Notifications => _notifications;

    public void ShowNotification(string title, string message) => _notifications.Add((title, message));
}
