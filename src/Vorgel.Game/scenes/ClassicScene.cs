using Vorgel.Engine;

namespace Vorgel.Game.Scenes;

/// <summary>The play scene of Classic levels.</summary>
public static class ClassicScene
{
    public const string NAME = SceneNames.Classic;

    public static Scene create() => new(NAME, ctx => PlaySceneBuilder.build(ctx));
}
