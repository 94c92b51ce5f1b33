namespace Vorgel.Engine;

/// <summary>Scene changes: the new scene replaces the current one at the end of the frame.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => GameRuntime.Current.LoadScene(name);

    public static string activeSceneName => GameRuntime.Current.activeSceneName;
}
