/*
 * Puts together a self-contained show scene when the engine runs Build through the callback given
 * in Create. Build adds the world objects first (background, miner, ledge, winch, swinging claw),
 * then AddField scatters the items and the mouse, and BuildCanvas supplies the screen-space part
 * with the language list and the click counter. Positions are fixed numbers, and sortingOrder
 * decides what overlaps what around the miner. The one piece of state kept here is the click
 * count, held by the button's lambda.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Animation;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Title;

namespace Vorgel.Game.Scenes;

/// <summary>
/// A screen that exercises the platform layer: a background, animated sprites, a rope, world text,
/// a panel with one line in every language, and a button.
/// </summary>
public static class DemoScene
{
    public const string Name = SceneNames.Demo;

    public static Scene Create() => new(Name, Build);

    private static void Build(SceneContext scene)
    {
        // The order of -100 keeps the background behind the rest; from back to front the mining
        // gear follows as ledge 5, winch 9, miner 10, rope 11 and claw 12.
        scene.Add(new GameObject("background") { Components = { new SpriteRenderer { spriteName = "bg/bg0", sortingOrder = -100 } } });
        scene.Add(new GameObject("miner")
        {
            At = new Vector3(1.347f, 3.218f, 0.5f),
            Components =
            {
                new SpriteRenderer { spriteName = "miner_stand", sortingOrder = 10 },
                new Animator().AddState("IdleMan", new AnimationClip("miner_idle_0", "miner_idle_1", "miner_idle_2", "miner_idle_3") { framesPerSecond = 8 }),
            },
        });
        scene.Add(new GameObject("ledge") { At = new Vector3(0, 3.2f, 1), Components = { new SpriteRenderer { spriteName = "ledge", sortingOrder = 5 } } });
        // Written as the miner's position plus an offset, giving (0.887, 3.698); if the miner
        // moves, the same base numbers must change here.
        scene.Add(new GameObject("winch") { At = new Vector3(1.347f - 0.46f, 3.218f + 0.48f, 0.4f), Components = { new SpriteRenderer { spriteName = "winch", sortingOrder = 9 } } });
        // The rope and the claw are made ahead of their owner because each is used twice: placed
        // in the tree, and handed to SwingingClaw as a reference.
        var rope = new LineRenderer { width = 0.05f, color = new Color(0.25f, 0.17f, 0.1f), sortingOrder = 11 };
        var claw = new GameObject("claw") { At = new Vector3(0, -0.81f, 0), Components = { new SpriteRenderer { spriteName = "claw_open", sortingOrder = 12 } } };
        // The claw is a child of this object, so it turns with it about the pivot at (0.37, 3.56),
        // hanging 0.81 below. It enters the scene through its parent and is not added by itself.
        scene.Add(new GameObject("clawSwing")
        {
            At = new Vector3(0.37f, 3.56f, 0),
            Components = { rope, new SwingingClaw { claw = claw.transform, rope = rope, amplitude = 70f, period = 3f } },
            Children = { claw },
        });

        AddField(scene);
        scene.Add(new GameObject("worldLabel") { At = new Vector3(-5.5f, -4.2f, 0), Components = { new WorldText { text = "$ 1000", size = 0.45f, color = new Color(1f, 0.85f, 0.2f) } } });
        scene.Add(BuildCanvas());
    }

    /// <summary>
    /// Each tuple is a sprite name and a world position at z = 0. The sprite name also becomes the
    /// object's name, so listing a sprite twice gives two objects with one name.
    /// </summary>
    private static void AddField(SceneContext scene)
    {
        (string sprite, float x, float y)[] items =
        {
            ("gold_1000", -6.5f, -2.5f), ("gold_500", -3.8f, -3.4f), ("gold_250", 4.2f, -1.2f), ("gold_100", 6.8f, -3.6f), ("gold_50", 2.1f, -3.9f),
            ("rock_large", 0.2f, -1.7f), ("rock_small", -2.2f, -0.3f), ("diamond", 7.4f, 0.4f), ("mysterybag", -7.2f, 0.6f), ("barrel", 5.4f, -3.0f),
        };
        foreach (var (sprite, x, y) in items)
            scene.Add(new GameObject(sprite) { At = new Vector3(x, y, 0), Components = { new SpriteRenderer { spriteName = sprite } } });
        // Kept out of the table because it needs an Animator as well; four frames at 10 per second
        // make one run cycle of 0.4 s.
        scene.Add(new GameObject("mouse")
        {
            At = new Vector3(-1.5f, -4.3f, 0),
            Components =
            {
                new SpriteRenderer { spriteName = "mouse_0" },
                new Animator().AddState("run", new AnimationClip("mouse_0", "mouse_1", "mouse_2", "mouse_3") { framesPerSecond = 10 }),
            },
        });
    }

    private static GameObject BuildCanvas()
    {
        // Anchor and pivot are both at the middle of the left side, so the panel's left edge sits
        // 16 units in from the canvas edge.
        var lines = new GameObject("languages")
        {
            rect = { anchor = new Vector2(0, 0.5f), pivot = new Vector2(0, 0.5f), anchoredPosition = new Vector2(16, -10), sizeDelta = new Vector2(260, 400) },
            Components = { new Image { color = new Color(0.08f, 0.05f, 0.03f, 0.72f), cornerRadius = 12, raycastTarget = false } },
        };
        // Rows hang from the panel's top in steps of 27.5: the first starts at -10, the fourteenth
        // at -367.5 and ends at -393.5, just inside the height of 400. A fifteenth would run past
        // the bottom.
        for (int i = 0; i < DemoLines.all.Length; i++)
        {
            var (code, text) = DemoLines.all[i];
            // Stretched across the panel with 24 units taken off, so a row is 236 wide. Arabic
            // reads from right to left and is therefore aligned right.
            lines.Children.Add(new GameObject("line_" + code)
            {
                rect = { anchorMin = new Vector2(0, 1), anchorMax = new Vector2(1, 1), pivot = new Vector2(0.5f, 1), anchoredPosition = new Vector2(0, -10 - i * 27.5f), sizeDelta = new Vector2(-24, 26) },
                Components = { new Text { text = text, fontSize = 17, color = Color.white, alignment = code == "ar" ? TextAlignment.Right : TextAlignment.Left, verticalAlignment = TextVerticalAlignment.Middle, wrap = false, raycastTarget = false } },
            });
        }

        // Made before the tree because the button's lambda rewrites it. The label's markup is
        // repeated there, so a change of wording belongs in both places.
        var counter = new Text { text = "<color=yellow>Clicks:</color> 0", fontSize = 20, alignment = TextAlignment.Center, verticalAlignment = TextVerticalAlignment.Middle, bold = true, outline = true, raycastTarget = false };
        // Captured by the lambda, so it outlives this method and starts again at 0 with each new
        // canvas. The increment comes before the text is formed: the first click shows 1.
        var clicks = 0;
        return new GameObject("canvas")
        {
            Components = { new Canvas() },
            Children =
            {
                new GameObject("title")
                {
                    rect = { anchor = new Vector2(1, 1), pivot = new Vector2(1, 1), anchoredPosition = new Vector2(-16, -8), sizeDelta = new Vector2(260, 56) },
                    Components = { new Text { text = "Vorgel", fontSize = 40, bold = true, outline = true, color = new Color(1f, 0.86f, 0.3f), alignment = TextAlignment.Center, verticalAlignment = TextVerticalAlignment.Middle, raycastTarget = false } },
                },
                lines,
                new GameObject("demoButton")
                {
                    rect = { anchor = new Vector2(1, 0), pivot = new Vector2(1, 0), anchoredPosition = new Vector2(-20, 20), sizeDelta = new Vector2(200, 58) },
                    Components = { new Image { spriteName = "ui/button_green" }, new Button { onClick = () => counter.text = $"<color=yellow>Clicks:</color> {++clicks}" } },
                    Children = { new GameObject("demoButtonLabel") { rect = { }, Components = { counter } } },
                },
            },
        };
    }
}
