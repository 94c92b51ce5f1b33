using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Animation;
using Vorgel.Engine.Mathematics;
using Vorgel.Game.Screens.Shop;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The seller behind her counter on the left of the shop, in the world below the shop's panels: happy while the
/// player looks around, delighted for a moment after each purchase, sad when the player leaves with nothing.
/// </summary>
internal static class ShopSellerBuilder
{
    // The seller's picture is 260x330 reference pixels; the canvas is 480 of them tall and the world 10 units.
    private static readonly Vector2 Size = new(260f / 48f, 330f / 48f);
    private const float FromLeftEdge = 3.2f;

    public static GameObject build(float worldWidth, out Animator sellerGirlAni)
    {
        var at = new Vector3(-worldWidth / 2 + FromLeftEdge, -5 + Size.Y / 2, 0);
        sellerGirlAni = new Animator { defaultState = ShopItemCanvasHandler.SELLER_HAPPY }
            .AddState(ShopItemCanvasHandler.SELLER_HAPPY, breathing("seller_happy", at, 2.4f, 0.012f))
            .AddState(ShopItemCanvasHandler.SELLER_DELIGHTED, bounce(at), ShopItemCanvasHandler.SELLER_HAPPY)
            .AddState(ShopItemCanvasHandler.SELLER_SAD, breathing("seller_sad", at, 3.2f, 0.006f));
        return new GameObject("sellerGirlAni")
        {
            At = at,
            Components = { new SpriteRenderer { spriteName = "seller_happy", drawSize = Size }, sellerGirlAni },
        };
    }

    /// <summary>A slow rise and fall of the shoulders, looping.</summary>
    private static AnimationClip breathing(string sprite, Vector3 at, float period, float depth) => new(sprite)
    {
        duration = period,
        effect = (t, time) => stretch(t, at, 1, 1 + depth * StableMath.Sin(time / period * MathF.Tau)),
    };

    /// <summary>Two little springs, fading, then back to the happy state.</summary>
    private static AnimationClip bounce(Vector3 at) => new("seller_happy2")
    {
        loop = false,
        duration = 1.6f,
        effect = (t, time) =>
        {
            float hop = MathF.Abs(StableMath.Sin(time / 0.8f * MathF.PI)) * (1 - time / 1.6f);
            stretch(t, at, 1 - 0.02f * hop, 1 + 0.05f * hop);
        },
    };

    /// <summary>Scales about the bottom edge, so the counter stays on the floor.</summary>
    private static void stretch(Transform t, Vector3 at, float x, float y)
    {
        t.localScale = new Vector3(x, y, 1);
        t.localPosition = at with { Y = at.Y + (y - 1) * Size.Y / 2 };
    }
}
