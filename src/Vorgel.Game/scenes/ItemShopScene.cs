using Vorgel.Engine;

namespace Vorgel.Game.Scenes;

/// <summary>The shop after a won Classic level: items for the run's dollars.</summary>
public static class ItemShopScene
{
    public const string NAME = SceneNames.ItemShop;

    public static Scene create() => new(NAME, ctx => ShopSceneBuilder.build(ctx, challenge: false));
}
