namespace Vorgel.Engine.Devices;

/// <summary>Facts about the device and the few things the game may ask of the OS.</summary>
public interface IPlatform
{
    /// <summary>"android", "ios", "wp" or "other"; a desktop reports "other".</summary>
    string PlatformKind { get; }
    string AppVersion { get; }
    /// <summary>The system language by its English name ("German", "ChineseTraditional", ...).</summary>
    string SystemLanguage { get; }
    bool IsNetworkReachable { get; }
    void OpenUrl(string url);

    /// <summary>Opens the link in the system's browser; false when no opener could be started for it.</summary>
    bool TryOpenUrl(string url)
    {
        OpenUrl(url);
        return true;
    }

    /// <summary>Puts the text on the system clipboard; false where there is none.</summary>
    bool CopyText(string text) => false;
    void Quit();

    /// <summary>Shows a notice outside the game's window (the desktop's notification service); nothing where there is none.</summary>
    void ShowNotification(string title, string message) { }
}
