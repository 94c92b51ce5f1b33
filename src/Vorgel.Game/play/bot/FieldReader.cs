using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Physics;

namespace Vorgel.Game.Play.Bot;

/// <summary>
/// Reads the field the way a player sees it: every catchable object still lying there, with what a catch pays
/// (boosts included). A bag's prize is unknown until it is opened, so a bag counts at the share of bags that pay
/// dollars; a barrel counts at its own dollars less everything its blast would take.
/// </summary>
public static class FieldReader
{
    /// <summary>Share of mystery bags holding dollars rather than a skill.</summary>
    public const float BAG_DOLLAR_SHARE = 0.6f;

    public static List<FieldTarget> targets(GameManager manager)
    {
        var found = new List<FieldTarget>();
        var barrels = new List<FieldTarget>();
        foreach (var go in manager.rodItems)
        {
            if (!go.exists || !go.activeInHierarchy || go.tag == Pod.POD_TAG) continue;
            var rod = go.GetComponent<Rod>();
            var collider = go.GetComponent<CircleCollider2D>();
            if (rod == null || collider == null || rod.getIsCatched()) continue;
            var scale = go.transform.lossyScale;
            var target = new FieldTarget
            {
                gameObject = go,
                position = collider.worldCenter,
                radius = collider.radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)),
                value = valueOf(rod),
                dollars = valueOf(rod),
                slowDown = manager.isSuperStrong ? manager.superStrongSlowDownVal : rod.slowDown,
            };
            if (rod is Mouse mouse)
            {
                target.isMouse = true;
                target.velocityX = go.GetComponent<Rigidbody2D>()?.velocity.X ?? 0;
                target.runLeft = mouse.firstX - mouse.radius;
                target.runRight = mouse.firstX + mouse.radius;
            }
            found.Add(target);
            if (go.tag == Config.TAG_BOOM) barrels.Add(target);
        }
        foreach (var barrel in barrels)
        {
            barrel.blastVictims = victims(barrel, found);
            barrel.value -= barrel.blastVictims.Sum(v => v.value);
        }
        return found;
    }

    /// <summary>Dollars a catch pays at the top, as the claw computes them.</summary>
    public static float valueOf(Rod rod)
    {
        switch (rod.tag)
        {
            case Config.TAG_GOLD: return Config.isItemBoostGold ? (int)(rod.dollar * 1.5f) : rod.dollar;
            case Config.TAG_DIAMOND or Config.TAG_MOUSE_DIAMOND: return Config.isItemBoostDiamond ? (int)(rod.dollar * 1.5f) : rod.dollar;
            case Config.TAG_MOUSE or Config.TAG_ROCK: return Config.isItemBoostRock ? rod.dollar * 2 : rod.dollar;
            case Config.TAG_MYSTERYBOX: return rod.dollar * BAG_DOLLAR_SHARE * (Config.isItemLucky ? 2 : 1);
            default: return rod.dollar;
        }
    }

    private static List<FieldTarget> victims(FieldTarget barrel, List<FieldTarget> all) =>
        all.Where(t => t != barrel && t.gameObject.tag != Config.TAG_BOOM
                       && Vector2.Distance(t.position, barrel.position) - t.radius <= Boom.BLAST_RADIUS).ToList();
}
