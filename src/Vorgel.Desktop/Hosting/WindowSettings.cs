/*
 * Load and Save pass the size through one small JSON file, and neither lets an unreadable or
 * unwritable file stop the run.
 */
using System.Text.Json;

namespace Vorgel.Desktop.Hosting;

/// <summary>The window size remembered between runs, in "window.json" beside the saves.</summary>
internal sealed class WindowSettings
{
    public int width { get; set; } = 1280;
    public int height { get; set; } = 720;

    private static string PathIn(string dataDir) => System.IO.Path.Combine(dataDir, "window.json");

    public static WindowSettings Load(string dataDir)
    {
        try
        {
            var s = JsonSerializer.Deserialize(File.ReadAllText(PathIn(dataDir)), WindowSettingsJson.Default.WindowSettings);
            // An out-of-range size is dropped whole, not clamped: 200x900 gives 1280x720. A
            // missing file ends there too, through the IOException below.
            if (s != null && s.width >= 320 && s.height >= 240 && s.width <= 16384 && s.height <= 16384) return s;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException) { }
        return new WindowSettings();
    }

    public void Save(string dataDir)
    {
        try
        {
            // Written beside the target and then moved over it, so a write that stops halfway
            // leaves the old file as it was.
            string path = PathIn(dataDir), tmp = path + ".tmp";
            File.WriteAllText(tmp, JsonSerializer.Serialize(this, WindowSettingsJson.Default.WindowSettings));
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"could not remember the window size: {e.Message}");
        }
    }
}
