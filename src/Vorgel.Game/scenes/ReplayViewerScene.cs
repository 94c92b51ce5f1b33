/*
 * Builds the scene that plays a recorded battle back. A single ReplayViewer component on the
 * canvas does the work: build creates the images and texts, stores each changing one in a field of
 * the viewer, and points the buttons at the viewer's methods. Children are added from back to
 * front, starting with the shade over the background. The canvas joins the context last, once the
 * viewer's fields are set.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Watch;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Scenes;

/// <summary>A battle watched again: both fields side by side, the names and dollars above them, the timeline below.</summary>
public static class ReplayViewerScene
{
    public const string NAME = SceneNames.BattleViewer;

    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), TopLeft = new(0f, 1f);
    private static readonly Color Track = new(0f, 0f, 0f, 0.55f);

    /// <summary>
    /// Hands build over as a callback, so the objects are made when the Scene runs it and not when
    /// create is called.
    /// </summary>
    public static Scene create() => new(NAME, build);

    private static void build(SceneContext ctx)
    {
        // ChallengeScene.create is passed as a method, not called, so no challenge scene is made
        // here.
        var viewer = new ReplayViewer { playScene = ChallengeScene.create };
        SoundTemplates.addGuiSound(ctx);
        // The picture is at least 17.8 wide and grows with the camera: a world width of 15 gives
        // 17.8, one of 20 gives 20.
        ctx.Add(new GameObject("background")
        {
            At = new Vector3(0, 0, 10),
            Components = { new SpriteRenderer { spriteName = "bg/bg3", sortingOrder = -100, drawSize = new Vector2(MathF.Max(17.8f, Camera.main.worldWidth), 10) } },
        });
        // The viewer's keys are its own: the arrows seek, Space pauses, so no button takes the focus.
        var canvas = new GameObject("canvas") { Components = { new Canvas(), new SkipNavigation(), viewer } };
        var fill = viewer.timelineFill = new Image { color = Widgets.Gold, cornerRadius = 4, raycastTarget = false };
        // Anchors from zero to one with no size of its own stretch the shade over the whole
        // canvas. Being the first child, it darkens the background but not the fields.
        var shade = new GameObject("shade") { rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero }, Components = { new Image { color = new Color(0, 0, 0, 0.5f), raycastTarget = false } } };
        canvas.Children.Add(shade);
        canvas.Children.Add(field("myField", viewer.myField = new RuntimeImage()));
        canvas.Children.Add(field("opponentField", viewer.opponentField = new RuntimeImage()));
        // The two sides mirror each other about the middle: this label is 220 wide around -130 and
        // right aligned, so its text ends at -20, while the opponent's starts at 20.
        canvas.Children.Add(Widgets.label("myName", viewer.myNameTxt = Widgets.oneLine(Widgets.text("", 18, TextAlignment.Right)), Top, new(-130, -26), new(220, 28)));
        canvas.Children.Add(Widgets.label("myDollars", viewer.myDollarTxt = Widgets.oneLine(Widgets.text("$ 0", 20, TextAlignment.Right, Widgets.Gold)), Top, new(-130, -52), new(220, 26)));
        canvas.Children.Add(Widgets.label("opponentName", viewer.opponentNameTxt = Widgets.oneLine(Widgets.text("", 18)), Top, new(130, -26), new(220, 28)));
        canvas.Children.Add(Widgets.label("opponentDollars", viewer.opponentDollarTxt = Widgets.oneLine(Widgets.text("$ 0", 20, TextAlignment.Left, Widgets.Gold)), Top, new(130, -52), new(220, 26)));
        canvas.Children.Add(new GameObject("timeline")
        {
            rect = { anchor = Bottom, anchoredPosition = new(0, 52), sizeDelta = new(520, 12) },
            Components = { new Image { color = Track, cornerRadius = 4, raycastTarget = false } },
            Children =
            {
                new GameObject("timelineFill")
                {
                    // Stretched over its parent, the fill covers the whole track as built;
                    // progress shows only once the viewer changes it.
                    rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero },
                    Components = { fill },
                },
            },
        });
        canvas.Children.Add(Widgets.label("time", viewer.timeTxt = Widgets.oneLine(Widgets.text("0:00 / 0:00", 16, TextAlignment.Center)), Bottom, new(0, 28), new(200, 24)));
        var pause = Widgets.button("pauseButton", "ui/button", "II", Bottom, new(-150, 28), new(64, 36), viewer.togglePause);
        // The viewer keeps the caption so that it can replace the starting "II"; the speed
        // button's "x1" is handled the same way.
        viewer.pauseTxt = caption(pause);
        canvas.Children.Add(pause);
        var speed = Widgets.button("speedButton", "ui/button", "x1", Bottom, new(150, 28), new(64, 36), viewer.ClickSpeed);
        viewer.speedTxt = caption(speed);
        canvas.Children.Add(speed);
        canvas.Children.Add(Widgets.button("backButton", "ui/back", "", TopLeft, new(38, -32), new(52, 52), viewer.ClickBack));
        ctx.Add(canvas);
    }

    /// <summary>
    /// Anchors and pivot are all at the lower left, so a position counts from the canvas's lower
    /// left corner. No position is given, so both fields start on the same spot, and the viewer
    /// holds their images.
    /// </summary>
    private static GameObject field(string name, RuntimeImage picture) => new(name)
    {
        rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.Zero, pivot = Vector2.Zero, sizeDelta = new(400, 225) },
        Components = { picture },
    };

    /// <summary>
    /// Works only for a button whose first child carries a Text: First throws when there are no
    /// children, and a first child without a Text would give null despite the return type.
    /// </summary>
    private static Text caption(GameObject button) => button.Children.First().GetComponent<Text>()!;
}
