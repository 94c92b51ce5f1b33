namespace Vorgel.Engine;

/// <summary>Platform facts and requests to the OS.</summary>
public static class Application
{
    private static Devices.IPlatform Platform => GameRuntime.Current.devices.platform;

    public static string platform => Platform.PlatformKind;
    public static string version => Platform.AppVersion;
    public static string systemLanguage => Platform.SystemLanguage;
    public static bool isNetworkReachable => Platform.IsNetworkReachable;
    public static void OpenURL(string url) => Platform.OpenUrl(url);
    /// <summary>Opens the link; false when nothing could be started to open it.</summary>
    public static bool TryOpenURL(string url) => Platform.TryOpenUrl(url);
    public static bool CopyText(string text) => Platform.CopyText(text);
    public static void ShowNotification(string title, string message) => Platform.ShowNotification(title, message);
    public static void Quit() => Platform.Quit();
}
