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

    public IReadOnlyList<string> OpenedUrls => _openedUrls;
    public int QuitCount { get; private set; }

    public void OpenUrl(string url) => _openedUrls.Add(url);

    /// <summary>Whether a browser opener answers; false makes every link fail to open, as on a system without one.</summary>
    public bool OpenerAnswers { get; set; } = true;

    public bool TryOpenUrl(string url)
    {
        _openedUrls.Add(url);
        return OpenerAnswers;
    }

    public List<string> CopiedTexts { get; } = new();

    public bool CopyText(string text)
    {
        CopiedTexts.Add(text);
        return true;
    }

    public void Quit() => QuitCount++;

    public IReadOnlyList<(string title, string message)> Notifications => _notifications;

    public void ShowNotification(string title, string message) => _notifications.Add((title, message));
}
