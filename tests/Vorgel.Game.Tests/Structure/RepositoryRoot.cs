namespace Vorgel.Game.Tests.Structure;

/// <summary>The checkout the tests were built from: the nearest folder above the test binaries that holds Vorgel.sln.</summary>
internal static class RepositoryRoot
{
    public static string path { get; } = find();

    private static string find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vorgel.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Vorgel.sln above " + AppContext.BaseDirectory);
    }
}
