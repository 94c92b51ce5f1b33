using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.Widgets;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Shop;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Scenes;

/// <summary>
/// What both shops hold: the cave behind, the seller on the left, her speech bubble above her, the balance in the
/// top-right corner, the counter panel, the loading cover the scene opens under, and the controller.
/// The Challenge shop adds the stage settings and the loader that reads them.
/// </summary>
internal static class ShopSceneBuilder
{
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);

    public static void build(SceneContext ctx, bool challenge)
    {
        var shop = new ShopItemCanvasHandler { isChallengeShop = challenge };
        float worldWidth = Camera.main.worldWidth;

        SoundTemplates.addGuiSound(ctx);
        ctx.Add(new GameObject("background")
        {
            At = new Vector3(0, 0, 10),
            Components = { new SpriteRenderer { spriteName = "bg/cave", sortingOrder = -100, drawSize = new Vector2(MathF.Max(17.8f, worldWidth), 10) } },
        });
        ctx.Add(ShopSellerBuilder.build(worldWidth, out shop.sellerGirlAni));
        if (challenge)
        {
            ctx.Add(new GameObject("challengeSetting") { Components = { new ChallengeSetting() } });
            ctx.Add(new GameObject("stageLoader") { Components = { new StageLoader() } });
        }

        // The canvas is 480 units tall; on screens narrower than the usual one the counter panel shrinks and the
        // bubble narrows, so neither covers the seller's face.
        float canvasWidth = 480f * Camera.main.aspect;
        float panelScale = Math.Clamp((canvasWidth - 300f) / ShopPanelBuilder.Size.X, 0.72f, 1f);
        float speechWidth = MathF.Min(310f, canvasWidth - 38f - ShopPanelBuilder.Size.X * panelScale);
        var speechPanel = speech(shop, speechWidth);
        var shopPanel = ShopPanelBuilder.build(shop, panelScale);
        shop.loadingPanel = loadingCover();
        shop.slidingPanels = [speechPanel, shopPanel];
        ctx.Add(new GameObject("shopItemCanvasHandler") { Components = { shop } });
        ctx.Add(new GameObject("canvas")
        {
            Components = { new Canvas() },
            Children = { speechPanel, balance(shop), shopPanel, shop.loadingPanel },
        });
    }

    /// <summary>The seller's words, in a bubble over her head.</summary>
    private static GameObject speech(ShopItemCanvasHandler shop, float width) => new("speechPanel")
    {
        rect = { anchor = TopLeft, pivot = TopLeft, anchoredPosition = new(12, -10), sizeDelta = new(width, 132) },
        Components = { new Image { spriteName = "ui/panel" } },
        Children =
        {
            label("introText", shop.introText = fittedText(Lang.getText("welcome_to_lucky_shop"), 19, 13), new Vector2(0.5f, 0.5f), Vector2.Zero, new(width - 40, 104)),
        },
    };

    /// <summary>The player's money in the shop's currency: dollars in Classic, rubies in Challenge.</summary>
    private static GameObject balance(ShopItemCanvasHandler shop)
    {
        var plate = new GameObject("balancePlate")
        {
            rect = { anchor = TopRight, pivot = TopRight, anchoredPosition = new(-14, -12), sizeDelta = new(200, 54) },
            Components = { new Image { color = new Color(0.1f, 0.06f, 0.03f, 0.6f), cornerRadius = 16, raycastTarget = false } },
        };
        var left = new Vector2(0, 0.5f);
        if (shop.isChallengeShop)
        {
            plate.Children.Add(picture("iconRuby", "ui/ruby", left, new(30, 0), new(36, 36)));
            plate.Children.Add(label("currentRubyTxt", shop.currentRubyTxt = text("0", 26, color: Gold), left, new(118, 0), new(130, 40)));
        }
        else
        {
            plate.Children.Add(picture("iconDollar", "ui/dollar", left, new(30, 0), new(36, 36)));
            plate.Children.Add(label("currentDollarTxt", shop.currentDollarTxt = text("0", 26, color: Gold), left, new(118, 0), new(130, 40)));
        }
        return plate;
    }

    /// <summary>Dark over everything as the scene opens; the controller fades it away.</summary>
    private static GameObject loadingCover()
    {
        var go = new GameObject("loadingPanel")
        {
            Active = false,
            Components = { new Image { color = new Color(0.04f, 0.03f, 0.06f, 1f), raycastTarget = false } },
        };
        go.rect.Stretch();
        return go;
    }
}
