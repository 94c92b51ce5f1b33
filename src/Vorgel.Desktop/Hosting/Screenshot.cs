/*
 * Has StartupChecks check the target and create its folder, then copies the screen and exports it,
 * printing either failure to stderr.
 */
using Raylib_cs;

namespace Vorgel.Desktop.Hosting;

internal static class Screenshot
{
    /// <summary>Saves what the window shows as a PNG.</summary>
    public static bool Save(string file)
    {
        if (StartupChecks.ScreenshotTarget(file) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return false;
        }
        string full = System.IO.Path.GetFullPath(file);
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        // The pixels are native memory, so they are freed whether the export worked or not.
        Raylib.UnloadImage(image);
        if (!ok) Console.Error.WriteLine($"could not write the screenshot to {full}");
        return ok;
    }
}
