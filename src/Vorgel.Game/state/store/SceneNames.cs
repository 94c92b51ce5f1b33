namespace Vorgel.Game.State.Store;

/// <summary>Every scene of the game by the name it is registered and loaded under.</summary>
public static class SceneNames
{
    public const string Title = "Title";
    public const string Classic = "Classic";
    public const string Challenge = "Challenge";
    public const string ItemShop = "ItemShop";
    public const string ItemShopChallenge = "ItemShopChallenge";
    /// <summary>The Challenge map.</summary>
    public const string StageSelect = "stageselect";
    public const string Battle = "Battle";
    /// <summary>A battle of the dashboard's list watched again.</summary>
    public const string BattleViewer = "ReplayViewer";
    /// <summary>Every script and sprite family, for checking.</summary>
    public const string Demo = "Demo";
}
