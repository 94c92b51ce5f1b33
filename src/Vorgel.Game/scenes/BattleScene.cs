/*
 * Assembles the battle dashboard scene; create passes build to the Scene as the callback that
 * fills it. build makes the shared texts and the two screen components first, and the panel
 * builders then store their widgets in those components while the canvas collects the same
 * widgets. The objects holding the components, and the canvas itself, join the scene at the end.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Battle;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Scenes;

/// <summary>The battle dashboard: the player's cups and last battles, the search, and the weekly ranking panels.</summary>
public static class BattleScene
{
    public const string NAME = SceneNames.Battle;

    public static Scene create() => new(NAME, build);

    private static void build(SceneContext ctx)
    {
        var texts = new MenuTexts();
        var dashboard = new BattleCanvasHandler();
        var search = new BattleSelectModeUI();

        SoundTemplates.addGuiSound(ctx);
        // The width is the larger of 17.8 and the camera's: a view 13.3 wide still gets 17.8, one
        // 21 wide gets 21, so the picture spans either.
        ctx.Add(new GameObject("background")
        {
            At = new Vector3(0, 0, 10),
            Components = { new SpriteRenderer { spriteName = "bg/bg3", sortingOrder = -100, drawSize = new Vector2(MathF.Max(17.8f, Camera.main.worldWidth), 10) } },
        });

        var canvas = new GameObject("canvas") { Components = { new Canvas() } };
        foreach (var widget in BattleDashboardBuilder.build(dashboard, search, texts)) canvas.Children.Add(widget);
        foreach (var panel in BattleWeeklyPanelsBuilder.build(dashboard, texts)) canvas.Children.Add(panel);
        canvas.Children.Add(dashboard.rewardedVideo.rewardNotificationPanel = TitlePanelsBuilder.rewardPanel(texts));
        canvas.Children.Add(search.matchingPanel = MatchingPanelBuilder.build(search, texts));
        canvas.Children.Add(dashboard.loadingPanel = LoadingScreenBuilder.build(texts, active: false));

        // Stays below the builder loops: by now they have used texts and set the widget fields of
        // dashboard and search, so the components enter the scene already wired.
        ctx.Add(new GameObject("lang") { Components = { texts.lang() } });
        ctx.Add(new GameObject("battleCanvasHandler") { Components = { dashboard, dashboard.rewardedVideo, search } });
        ctx.Add(canvas);
    }
}
