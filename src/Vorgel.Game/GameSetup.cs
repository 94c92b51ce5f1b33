using Vorgel.Engine;
using Vorgel.Game.Scenes;
using Vorgel.Game.Services.Analytics;
using Vorgel.Game.Services.Online;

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
        runtime.RegisterScene(ItemShopScene.create());
        runtime.RegisterScene(ItemShopChallengeScene.create());
        runtime.RegisterScene(StageSelectScene.create());
        runtime.RegisterScene(BattleScene.create());
        runtime.RegisterScene(ReplayViewerScene.create());
        // The game server's client comes with the first scene and stays across scene changes.
        var server = options?.server;
        runtime.sceneLoaded += _ => Services.Online.AccountManager.ensureIn(runtime, server);
        runtime.sceneLoaded += _ => AddServices(runtime, options);
        runtime.sceneLoaded += Services.Analytics.MyGamePlayService.onSceneLoaded;
    }

    /// <summary>The services kept for the whole run; every scene load makes sure they exist.</summary>
    public static void AddServices(GameRuntime runtime, GameLaunchOptions? options = null) => ServicesBuilder.ensure(runtime, options);

    /// <summary>
    /// Starting straight at a scene (a check, a screenshot) skips the title's mode choice, so the mode that
    /// scene belongs to is set here.
    /// </summary>
    public static void PrepareDirectStart(string sceneName)
    {
        switch (sceneName)
        {
            case SceneNames.Classic or SceneNames.ItemShop: Config.setClassicMode(); break;
            case SceneNames.Challenge or SceneNames.ItemShopChallenge or SceneNames.StageSelect: Config.setChallengeMode(); break;
        }
    }
}
