using Vorgel.Engine;

namespace Vorgel.Game.Scenes;

/// <summary>The shop before a Challenge stage: the stage's items, cheaply, for rubies.</summary>
public static class ItemShopChallengeScene
{
    public const string NAME = SceneNames.ItemShopChallenge;

    public static Scene create() => new(NAME, ctx => ShopSceneBuilder.build(ctx, challenge: true));
}
