namespace Vorgel.Engine.Content;

/// <summary>Resource paths use '/' whatever the build machine put between folder names.</summary>
internal static class ResourcePath
{
    public static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
