using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Physics;

namespace Vorgel.Game.Play;

/// <summary>
/// What an explosion does to its surroundings. A barrel in reach is re-tagged gold before its own blast, so
/// it is destroyed by that blast and never explodes twice: a chain always ends.
/// </summary>
internal static class Blast
{
    public static void explode(Vector2 pos, float radius, string[] destroyedTags, bool big, Action afterEffect)
    {
        var hits = Physics2D.OverlapCircleAll(pos, radius);
        var center = new Vector3(pos, 0);
        var effects = EffectManager.instance;
        if (Component.Exists(effects))
        {
            if (big) effects!.showBombBig(center);
            else effects!.showBombSmall(center);
        }
        StageSound.player?.playBomb();
        afterEffect();
        foreach (var hit in hits)
        {
            // Objects destroyed earlier in this frame are still found, as their destruction lands at its end.
            var go = hit.collider.gameObject;
            if (go.tag == Config.TAG_BOOM)
            {
                // The chained blast is centred on the barrel itself, not on the edge point the circle test reports,
                // so it reaches 2.5 all round the second barrel.
                go.tag = Config.TAG_GOLD;
                var barrel = go.transform.position;
                go.GetComponent<Boom>()?.Bang(new Vector2(barrel.X, barrel.Y));
            }
            else if (destroyedTags.Contains(go.tag))
            {
                GameObject.Destroy(go);
                if (Component.Exists(effects)) effects!.showBombSmall(go.transform.position);
            }
        }
    }
}
