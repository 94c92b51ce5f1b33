using System.Runtime.InteropServices;

namespace Vorgel.Desktop.Hosting;

/// <summary>What the GL driver of the open window allows; asked once the context is current.</summary>
internal static partial class GlLimits
{
    private const int GL_MAX_TEXTURE_SIZE = 0x0D33;

    /// <summary>The largest texture side the driver takes (every frame is drawn into one), or null if it cannot be asked.</summary>
    public static int? MaxTextureSize()
    {
        try
        {
            int value = 0;
            if (OperatingSystem.IsWindows()) GetIntegerWindows(GL_MAX_TEXTURE_SIZE, ref value);
            else if (OperatingSystem.IsMacOS()) GetIntegerMac(GL_MAX_TEXTURE_SIZE, ref value);
            else GetIntegerLinux(GL_MAX_TEXTURE_SIZE, ref value);
            return value > 0 ? value : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static partial void GetIntegerLinux(int name, ref int value);

    [LibraryImport("opengl32.dll", EntryPoint = "glGetIntegerv")]
    private static partial void GetIntegerWindows(int name, ref int value);

    [LibraryImport("/System/Library/Frameworks/OpenGL.framework/OpenGL", EntryPoint = "glGetIntegerv")]
    private static partial void GetIntegerMac(int name, ref int value);
}
