namespace Vorgel.Desktop.Hosting;

/// <summary>Checks made before the window opens, each giving a one-line reason naming what it could not use.</summary>
internal static class StartupChecks
{
    /// <summary>Resolves, creates and tries a write in the data folder; null and a reason when it cannot be used.</summary>
    public static string? DataFolder(string? overrideDir, out string dataDir)
    {
        dataDir = overrideDir ?? "";
        try
        {
            dataDir = Engine.Storage.DataFolder.Resolve(overrideDir);
            using (new FileStream(Path.Combine(dataDir, ".write-check"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            string path = string.IsNullOrEmpty(dataDir) ? overrideDir ?? "the user's data folder" : dataDir;
            return $"Vorgel cannot keep its data in {path}: {Reason(path, e)}";
        }
    }

    /// <summary>Creates the screenshot's folder; a reason when the file could not be written there.</summary>
    public static string? ScreenshotTarget(string file)
    {
        string full = file;
        try
        {
            full = Path.GetFullPath(file);
            if (Directory.Exists(full)) return $"Vorgel cannot write the screenshot {full}: it is a folder";
            string? dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"Vorgel cannot write the screenshot {full}: {Reason(Path.GetDirectoryName(full) ?? full, e)}";
        }
    }

    /// <summary>Says which part of the path is in the way, in words, rather than the runtime's message alone.</summary>
    private static string Reason(string path, Exception e)
    {
        for (string? p = path; !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
            if (File.Exists(p)) return $"{p} is a file, not a folder";
        return e is UnauthorizedAccessException ? "permission denied" : e.Message;
    }
}
