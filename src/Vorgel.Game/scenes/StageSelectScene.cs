using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Map;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Scenes;

/// <summary>The challenge map: a green valley behind a strip of stages that scrolls sideways, and the map's top bar.</summary>
public static class StageSelectScene
{
    public const string NAME = SceneNames.StageSelect;

    public static Scene create() => new(NAME, ctx =>
    {
        var map = new StageCanvasHandler();
        SoundTemplates.addGuiSound(ctx);
        ctx.Add(new GameObject("background")
        {
            At = new Vector3(0, 0, 10),
            Components = { new SpriteRenderer { spriteName = "bg/emerald", sortingOrder = -100, drawSize = new Vector2(MathF.Max(17.8f, Camera.main.worldWidth), 10) } },
        });
        ctx.Add(new GameObject("stageCanvasHandler") { Components = { map, map.rewardedVideo } });
        var canvas = new GameObject("canvas") { Components = { new Canvas() } };
        canvas.Children.Add(StageMapBuilder.build(map));
        foreach (var widget in StageMapBarBuilder.build(map)) canvas.Children.Add(widget);
        // The way back covers the map at once, so a press on back is seen to work while the title loads.
        canvas.Children.Add(map.loadingPanel = LoadingScreenBuilder.build(new MenuTexts(), active: false));
        ctx.Add(canvas);
    });
}
