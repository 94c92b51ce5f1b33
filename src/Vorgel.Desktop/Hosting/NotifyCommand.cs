using System.Diagnostics;

namespace Vorgel.Desktop.Hosting;

/// <summary>
/// How a notice reaches the freedesktop notification service: the program "notify-send" found on the PATH, started
/// with an argument list (never through a shell). The "--" ends its options, so a text starting with "-" stays text.
/// </summary>
internal static class NotifyCommand
{
    public const string Program = "notify-send";
    private const int MaxLength = 200;

    /// <summary>The full path of the program in the first PATH folder that holds it, or null.</summary>
    public static string? Find(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathFullyQualified(folder)) continue;
            string candidate = Path.Combine(folder, Program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public static ProcessStartInfo For(string program, string appName, string title, string message)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add("--app-name=" + clean(appName));
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(clean(title));
        start.ArgumentList.Add(clean(message));
        return start;
    }

    private static string clean(string text)
    {
        var kept = new string(text.Where(c => !char.IsControl(c) || c == '\n').ToArray());
        return kept.Length > MaxLength ? kept[..MaxLength] : kept;
    }
}
