using Raylib_cs;

namespace Vorgel.Desktop.Hosting;

internal static class Screenshot
{
    /// <summary>Saves what the window shows as a PNG.</summary>
    public static bool Save(string file)
    {
        string full = System.IO.Path.GetFullPath(file);
        string? dir = System.IO.Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok) Console.Error.WriteLine($"could not write the screenshot to {full}");
        return ok;
    }
}
