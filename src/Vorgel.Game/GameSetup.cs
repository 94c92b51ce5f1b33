using Vorgel.Engine;
using Vorgel.Game.Scenes;
using Vorgel.Game.State;

namespace Vorgel.Game;

/// <summary>Registers every scene of the game with a runtime.</summary>
public static class GameSetup
{
    public const string FirstScene = TitleScene.NAME;

    public static void Register(GameRuntime runtime, GameLaunchOptions? options = null)
    {
        if (options?.language is { } code && LanguageCatalog.hasTable(code)) Lang.runLanguageOverride = code;
        runtime.RegisterScene(TitleScene.create());
        runtime.RegisterScene(DemoScene.Create());
        runtime.RegisterScene(ClassicScene.create());
        runtime.RegisterScene(ChallengeScene.create());
    }
}
