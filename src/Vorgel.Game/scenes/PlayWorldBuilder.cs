using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Animation;
using Vorgel.Engine.Physics;
using Vorgel.Game.Play;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The world of a play scene: the background, the ledge along the top with the winch (the miner who turns it is
/// created by the controller at <see cref="GameManager.MINER_POSITION"/>), the claw hanging below the ledge and
/// its rope. The rope comes off the winch's drum to a point straight above the claw's rest and runs down from there,
/// so a dynamite stick thrown from that point travels the claw's own line.
/// </summary>
internal static class PlayWorldBuilder
{
    public static readonly Vector3 ClawRest = new(1.35f, 2.6f, 0);
    public static readonly Vector3 RopeTop = new(1.35f, 3.05f, 0);
    private static readonly Vector3 WinchAxle = new(0.807f, 3.978f, 0);
    private static readonly Vector3 WinchDrum = new(0.25f, 3.72f, 0);
    private static readonly Color Rope = Color.FromBytes(0x4A, 0x34, 0x22);

    public static IEnumerable<GameObject> build(float worldWidth)
    {
        yield return new GameObject("background")
        {
            At = new Vector3(0, 0, 10),
            Components =
            {
                new SpriteRenderer { sortingOrder = -100, drawSize = new Vector2(MathF.Max(17.8f, worldWidth), 10) },
                new BackgroundManager(),
            },
        };
        yield return new GameObject("ledge")
        {
            At = new Vector3(0, 3.218f, 0),
            Components = { new SpriteRenderer { spriteName = "ledge", sortingOrder = 4, drawSize = new Vector2(MathF.Max(21.4f, worldWidth), 0.6f) } },
        };
        yield return new GameObject("winch") { At = WinchAxle, Components = { new SpriteRenderer { spriteName = "winch", sortingOrder = 7 } } };

        var startPoint = new GameObject("startPoint") { At = RopeTop };
        yield return startPoint;
        yield return new GameObject("ropeFromWinch")
        {
            Components = { rope(WinchDrum, RopeTop) },
        };

        var claw = buildClaw(startPoint.transform);
        yield return claw;
        yield return new GameObject("Liner")
        {
            Components = { rope(RopeTop, ClawRest), new Liner { startPoint = startPoint.transform, endPoint = claw.transform } },
        };
    }

    private static LineRenderer rope(Vector3 from, Vector3 to)
    {
        var line = new LineRenderer { width = 0.05f, color = Rope, sortingOrder = 5 };
        line.SetPosition(0, from);
        line.SetPosition(1, to);
        return line;
    }

    private static GameObject buildClaw(Transform startPoint)
    {
        GameObject goldPoint0, goldPoint1, goldPoint2;
        Animator clawAni;
        var claw = new GameObject("claw")
        {
            tag = Pod.POD_TAG,
            At = ClawRest,
            Components =
            {
                new SpriteRenderer { spriteName = "claw_open", sortingOrder = 6 },
                new CircleCollider2D { radius = 0.3f, offset = new Vector2(0, -0.45f) },
                (clawAni = new Animator { defaultState = "Claw" }
                    .AddState("Claw", new AnimationClip("claw_open"))
                    .AddState("ClawHold", new AnimationClip("claw_hold"))),
            },
            Children =
            {
                (goldPoint0 = new GameObject("goldPoint0") { At = new Vector3(0, -0.8f, 0) }),
                (goldPoint1 = new GameObject("goldPoint1") { At = new Vector3(0, -0.9f, 0) }),
                (goldPoint2 = new GameObject("goldPoint2") { At = new Vector3(0, -1.1f, 0) }),
            },
        };
        claw.AddComponent(new Pod
        {
            goldPoint0 = goldPoint0.transform,
            goldPoint1 = goldPoint1.transform,
            goldPoint2 = goldPoint2.transform,
            clawAni = clawAni,
            startPoint = startPoint,
        });
        return claw;
    }
}
