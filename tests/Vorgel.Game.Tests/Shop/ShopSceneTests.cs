/*
 * Takes the Classic shop through a purchase and the Challenge shop through leaving without one,
 * then looks up the sprite names requested on the way in the art library.
 */
using Vorgel.Art.Sprites;

namespace Vorgel.Game.Tests.Shop;

public sealed class ShopSceneTests
{
    [Fact]
    public void Both_shops_draw_only_pictures_the_art_library_has_in_every_seller_state()
    {
        using var host = new ShopHost().openClassic(dollars: 100000);
        var item = host.shown.First();
        Assert.True(host.host.ClickButton(item.key));
        Assert.True(host.host.ClickButton("buyNowBtn"));
        host.openChallenge(1, maxLevel: 1);
        Assert.True(host.host.ClickButton("nextBtn"));
        host.host.StepSeconds(0.2f);

        Assert.Contains("seller_sad", host.requestedSprites);
        Assert.Contains("seller_happy2", host.requestedSprites);
        // Comparing with an empty list makes a failure print the missing names.
        Assert.Equal([], host.requestedSprites.Where(name => !SpriteLibrary.TryGet(name, out _)).ToArray());
    }
}
