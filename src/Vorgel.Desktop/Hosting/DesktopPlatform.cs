using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Reflection;
using Vorgel.Engine;
using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Hosting;

/// <summary>The platform facts of a desktop build and the few things it asks of the OS.</summary>
public sealed class DesktopPlatform : IPlatform
{
    private readonly Action? _quit;
    private readonly ILogSink? _log;

    /// <param name="quit">Ends the host's main loop; the host passes it in.</param>
    public DesktopPlatform(Action? quit = null, ILogSink? log = null)
    {
        _quit = quit;
        _log = log;
        AppVersion = EntryAssemblyVersion();
        SystemLanguage = OsLanguage();
    }

    public string PlatformKind => "other";

    /// <summary>The entry assembly's informational version without the source revision ("0.1.0").</summary>
    public string AppVersion { get; init; }

    public string SystemLanguage { get; init; }

    /// <summary>Report the network as reachable whatever the interfaces say (a server on loopback needs no network).</summary>
    public bool AlwaysReachable { get; init; }

    public bool IsNetworkReachable
    {
        get
        {
            if (AlwaysReachable) return true;
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (Exception) { return false; }
        }
    }

    public void OpenUrl(string url) => TryOpenUrl(url);

    public bool TryOpenUrl(string url)
    {
        var start = UrlOpenCommand.For(url, UrlOpenCommand.CurrentOs());
        if (start == null)
        {
            _log?.Write(LogLevel.Warning, $"not opening '{url}': only http and https links are opened");
            return false;
        }
        try
        {
            using var opener = Process.Start(start);
            return opener != null;
        }
        catch (Exception e)
        {
            _log?.Write(LogLevel.Warning, $"could not open '{url}': {e.Message}");
            return false;
        }
    }

    /// <summary>Set by the host that owns the window, whose library holds the clipboard.</summary>
    public Func<string, bool>? clipboard { get; init; }

    public bool CopyText(string text) => clipboard?.Invoke(text) ?? false;

    public void Quit() => _quit?.Invoke();

    /// <summary>Through "notify-send" when the PATH has it; without it the notice is only logged.</summary>
    public void ShowNotification(string title, string message)
    {
        string? program = NotifyCommand.Find(Environment.GetEnvironmentVariable("PATH"));
        if (program == null)
        {
            _log?.Write(LogLevel.Info, $"notice not shown (no {NotifyCommand.Program}): {title}");
            return;
        }
        try { Process.Start(NotifyCommand.For(program, "Vorgel", title, message))?.Dispose(); }
        catch (Exception e) { _log?.Write(LogLevel.Warning, $"could not show a notice: {e.Message}"); }
    }

    /// <summary>On Linux the first set of LC_ALL, LC_MESSAGES and LANG; elsewhere the UI culture.</summary>
    public static string OsLanguage() =>
        OsLanguage(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name);

    internal static string OsLanguage(bool isLinux, Func<string, string?> env, string uiCulture)
    {
        if (!isLinux) return LanguageNames.FromLocale(uiCulture);
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = env(name);
            if (!string.IsNullOrEmpty(value)) return LanguageNames.FromLocale(value);
        }
        return LanguageNames.English;
    }

    public static string EntryAssemblyVersion()
    {
        var entry = Assembly.GetEntryAssembly();
        string? version = entry?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                          ?? entry?.GetName().Version?.ToString(3);
        if (string.IsNullOrEmpty(version)) return "0.0.0";
        int plus = version.IndexOf('+');
        return plus >= 0 ? version[..plus] : version;
    }
}
