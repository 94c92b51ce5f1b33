using System.Diagnostics;

namespace Vorgel.Desktop.Hosting;

/// <summary>
/// How a link is handed to the system's browser. Only absolute http and https links pass, and the link goes
/// as one argument, never through a shell, so no other program can be started by a crafted text.
/// </summary>
internal static class UrlOpenCommand
{
    public static bool TryValidate(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    /// <summary>The start information for the given OS ("linux", "osx", "windows"), or null when the link is refused.</summary>
    public static ProcessStartInfo? For(string? url, string os)
    {
        if (!TryValidate(url, out var uri)) return null;
        string link = uri.AbsoluteUri;
        switch (os)
        {
            case "windows":
                // The shell opens a validated web link with the default browser.
                return new ProcessStartInfo(link) { UseShellExecute = true };
            case "osx":
                return WithArgument("open", link);
            default:
                return WithArgument("xdg-open", link);
        }
    }

    private static ProcessStartInfo WithArgument(string program, string link)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(link);
        return start;
    }

    public static string CurrentOs() =>
        OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "osx" : "linux";
}
