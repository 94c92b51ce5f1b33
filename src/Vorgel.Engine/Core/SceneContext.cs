namespace Vorgel.Engine;

/// <summary>Handed to a scene builder: objects added here become the scene's roots.</summary>
public sealed class SceneContext
{
    private readonly GameRuntime _runtime;

    internal SceneContext(GameRuntime runtime, string sceneName)
    {
        _runtime = runtime;
        this.sceneName = sceneName;
    }

    public string sceneName { get; }

    public GameRuntime runtime => _runtime;

    public GameObject Add(GameObject root)
    {
        _runtime.Adopt(root);
        return root;
    }
}
