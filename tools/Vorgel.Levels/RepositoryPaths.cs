namespace Vorgel.Levels;

/// <summary>Locates the repository from the working directory, so the tool runs from any folder inside it.</summary>
public static class RepositoryPaths
{
    public const string SOLUTION_FILE = "Vorgel.sln";

    public static string root()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SOLUTION_FILE))) return dir.FullName;
        }
        throw new DirectoryNotFoundException($"No {SOLUTION_FILE} above {Directory.GetCurrentDirectory()}; pass --out.");
    }

    public static string gameResources() => Path.Combine(root(), "src", "Vorgel.Shared", "Resources");
}
