using Vorgel.Engine;

namespace Vorgel.Game.State.Store;

public static partial class Config
{
    /// <summary>Every scene change of the game goes through here, so the loading screen can show itself first.</summary>
    public static void loadScene(string sceneString)
    {
        if (onLoadScene != null) onLoadScene(sceneString);
        else SceneManager.LoadScene(sceneString);
    }

    /// <summary>Stores the level as current and loads the play scene of the mode; an unknown mode does nothing.</summary>
    public static void loadLevel(int levelNum)
    {
        string? scene = gameMode switch
        {
            0 => SceneNames.Classic,
            1 or 2 => SceneNames.Challenge,
            _ => null,
        };
        if (scene == null) return;
        setCurrentLevel(levelNum);
        loadScene(scene);
    }

    public static void reloadLevel() => loadLevel(getCurrentLevel());

    public static void loadCurrentLevel() => loadLevel(getCurrentLevel());
}
