/*
 * Puts together everything a play scene shares and returns its GameManager to the caller. The
 * manager and the canvas handler are made first, because the widget builders take them and fill in
 * their fields while building. The finished objects are then added to the context, the manager
 * after the world and the canvas last.
 */
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Play;
using Vorgel.Game.Services;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Scenes;

/// <summary>What both play scenes hold: the controller with its templates, the loader, the world and the screen.</summary>
internal static class PlaySceneBuilder
{
    public static GameManager build(SceneContext ctx, params GameObject[] extraWidgets)
    {
        var gm = new GameManager
        {
            playSoundPrefab = SoundTemplates.playSound(),
            effectManagerPrefab = StageTemplates.effectManager(),
            playerManPrefabs = [StageTemplates.miner()],
            itemBombPrefab = FieldTemplates.itemBombPrefab(),
        };
        var controls = new PlayCanvasHandler();
        var canvas = new GameObject("canvas") { Components = { new Canvas(), controls } };
        // Later children are drawn over earlier ones, so the order is HUD, banners, the caller's
        // extra widgets, then the panels on top.
        canvas.Children.Add(PlayHudBuilder.build(gm, controls));
        foreach (var widget in PlayBannerBuilder.build(gm)) canvas.Children.Add(widget);
        foreach (var widget in extraWidgets) canvas.Children.Add(widget);
        // Running this loop to its end is what sets the panel fields, and it happens before gm
        // joins the scene.
        foreach (var panel in PlayPanelsBuilder.build(gm, controls)) canvas.Children.Add(panel);

        ctx.Add(new GameObject("stageActions") { Components = { new StageActions() } });
        ctx.Add(new GameObject("cameraFit") { Components = { new BattleCameraFit() } });
        ctx.Add(new GameObject("stageLoader") { Components = { new StageLoader { itemPrefabs = FieldTemplates.itemPrefabs() } } });
        // The width is read from the main camera at this moment, so the camera has to be in place
        // before build is called.
        foreach (var world in PlayWorldBuilder.build(Camera.main.worldWidth)) ctx.Add(world);
        ctx.Add(new GameObject("gameManager") { Components = { gm } });
        ctx.Add(new GameObject("stageReports") { Components = { new StageReports() } });
        ctx.Add(canvas);
        return gm;
    }
}
