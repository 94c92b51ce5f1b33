namespace Vorgel.Engine.Storage;

/// <summary>Where the game keeps its files: an explicit folder, else the user's data folder of the platform.</summary>
public static class DataFolder
{
    public const string LinuxFolderName = "vorgel";
    public const string FolderName = "Vorgel";

    /// <summary>Resolves and creates the folder: the override when given, else XDG_DATA_HOME/vorgel
    /// (~/.local/share/vorgel) on Linux and the application-data folder's Vorgel elsewhere.</summary>
    public static string Resolve(string? overrideDir)
    {
        string dir = Choose(overrideDir, OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
        Directory.CreateDirectory(dir);
        return dir;
    }

    internal static string Choose(string? overrideDir, bool isLinux, Func<string, string?> env, string home, string appData)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        if (!isLinux) return Path.Combine(appData, FolderName);
        // The base directory spec ignores relative values.
        string? xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, LinuxFolderName);
        return Path.Combine(home, ".local", "share", LinuxFolderName);
    }
}
