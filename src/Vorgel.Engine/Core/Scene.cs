namespace Vorgel.Engine;

/// <summary>A named screen and the code that builds its objects.</summary>
public sealed class Scene
{
    public Scene(string name, Action<SceneContext> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }
    internal Action<SceneContext> build { get; }
}
