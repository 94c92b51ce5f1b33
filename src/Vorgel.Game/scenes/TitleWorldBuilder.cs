/*
 * Supplies the scenery behind the title as a sequence of ready game objects. Calling build only
 * creates the iterator; the objects come into being one by one as the caller enumerates it, in the
 * order of the yields. The miner's group hangs on shared constants: MinerX places the miner, the
 * winch and the rope's start, and RopeTop joins the rope from the winch to the claw's swing. What
 * overlaps is layered by sortingOrder, from -100 for the background to 10 for the miner.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Animation;
using Vorgel.Game.Screens.Title;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The world behind the title: a background, the ledge with the miner at his winch on the left, his claw swinging
/// into the earth, treasure on both sides of the menu and a mouse running below it.
/// </summary>
internal static class TitleWorldBuilder
{
    private const float MinerX = -4.5f;
    /// <summary>
    /// Works out at (-4.497, 3.05). The rope from the winch ends here and the claw's swing turns
    /// here, so both must use this one point or the rope shows a gap.
    /// </summary>
    private static readonly Vector3 RopeTop = new(MinerX + 0.003f, 3.05f, 0);
    private const float RopeLength = 1.7f;
    private static readonly Color Rope = Color.FromBytes(0x4A, 0x34, 0x22);

    private static readonly (string sprite, float x, float y)[] Treasure =
    [
        ("gold_500", -7.3f, -1.2f), ("rock_large", -5.6f, -2.9f), ("diamond", -7.6f, -3.4f), ("gold_100", -4.6f, -0.4f),
        ("gold_1000", 6.1f, -2.3f), ("mysterybag", 4.6f, -0.2f), ("barrel", 7.4f, -0.6f), ("diamond", 4.4f, -3.3f), ("gold_250", 7.6f, -4.0f),
    ];

    /// <summary>
    /// Each enumeration builds a fresh set of objects, so enumerate the result once for one scene.
    /// The width only ever widens the background and the ledge: at 16 the background keeps its
    /// 17.8, at 20 it becomes 20.
    /// </summary>
    public static IEnumerable<GameObject> build(float worldWidth)
    {
        yield return new GameObject("background")
        {
            At = new Vector3(0, 0, 10),
            Components = { new SpriteRenderer { spriteName = "bg/bg2", sortingOrder = -100, drawSize = new Vector2(MathF.Max(17.8f, worldWidth), 10) } },
        };
        yield return new GameObject("ledge")
        {
            At = new Vector3(0, 3.218f, 0),
            Components = { new SpriteRenderer { spriteName = "ledge", sortingOrder = 4, drawSize = new Vector2(MathF.Max(21.4f, worldWidth), 0.6f) } },
        };
        yield return new GameObject("winch") { At = new Vector3(MinerX - 0.54f, 3.978f, 0), Components = { new SpriteRenderer { spriteName = "winch", sortingOrder = 7 } } };
        yield return new GameObject("miner")
        {
            At = new Vector3(MinerX, 3.218f, 0.5f),
            Components =
            {
                new SpriteRenderer { spriteName = "miner_stand", sortingOrder = 10 },
                new Animator().AddState("IdleMan", new AnimationClip("miner_idle_0", "miner_idle_1", "miner_idle_2", "miner_idle_3") { framesPerSecond = 6 }),
            },
        };
        var fromWinch = new LineRenderer { width = 0.05f, color = Rope, sortingOrder = 5 };
        fromWinch.SetPosition(0, new Vector3(MinerX - 1.097f, 3.72f, 0));
        fromWinch.SetPosition(1, RopeTop);
        yield return new GameObject("ropeFromWinch") { Components = { fromWinch } };
        yield return swingingClaw();
        // The index keeps names unique where a sprite repeats: the two diamonds become diamond_2
        // and diamond_7.
        for (int i = 0; i < Treasure.Length; i++)
        {
            var (sprite, x, y) = Treasure[i];
            yield return new GameObject(sprite + "_" + i) { At = new Vector3(x, y, 0), Components = { new SpriteRenderer { spriteName = sprite } } };
        }
        yield return new GameObject("mouse")
        {
            At = new Vector3(0, -4.35f, 0),
            Components =
            {
                new SpriteRenderer { spriteName = "mouse_0", sortingOrder = 2 },
                new Animator().AddState("run", new AnimationClip("mouse_0", "mouse_1", "mouse_2", "mouse_3") { framesPerSecond = 10 }),
                new RunningMouse { leftX = -3f, rightX = 2.5f },
            },
        };
    }

    private static GameObject swingingClaw()
    {
        // The claw is a child of the swing, so its position counts from RopeTop: 1.7 below 3.05
        // puts it at height 1.35 while the swing is unturned. Its order of 6 draws it over the
        // rope's 5.
        var claw = new GameObject("claw")
        {
            At = new Vector3(0, -RopeLength, 0),
            Components = { new SpriteRenderer { spriteName = "claw_open", sortingOrder = 6 } },
        };
        var rope = new LineRenderer { width = 0.05f, color = Rope, sortingOrder = 5 };
        return new GameObject("clawSwing")
        {
            At = RopeTop,
            Components = { rope, new SwingingClaw { claw = claw.transform, rope = rope } },
            Children = { claw },
        };
    }
}
