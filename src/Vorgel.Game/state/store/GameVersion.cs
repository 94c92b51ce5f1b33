using System.Reflection;

namespace Vorgel.Game.State.Store;

/// <summary>The game's version as the build stamped it (from Directory.Build.props).</summary>
public static class GameVersion
{
    public static string text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
