using System.Numerics;
using Vorgel.Engine.Animation;

namespace Vorgel.Game.Play;

/// <summary>An explosive barrel: its blast takes everything catchable within 2.5 units, bags included.</summary>
public sealed class Boom : Rod
{
    public const float BLAST_RADIUS = 2.5f;

    private static readonly string[] DESTROYED_TAGS =
        [Config.TAG_GOLD, Config.TAG_MOUSE_DIAMOND, Config.TAG_MYSTERYBOX, Config.TAG_DIAMOND, Config.TAG_ROCK, Config.TAG_MOUSE];

    public void Bang(Vector2 pos)
    {
        Blast.explode(pos, BLAST_RADIUS, DESTROYED_TAGS, big: true, afterEffect: () => GetComponent<Animator>()?.Play("bombexplode"));
    }
}
