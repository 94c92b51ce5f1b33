using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Animation;

namespace Vorgel.Game.Play;

/// <summary>
/// The dynamite stick thrown down the rope: it flies from the miner's hands along the claw's angle until the
/// claw meets it. Its blast spares mystery bags.
/// </summary>
public sealed class ItemBombFly : Rod
{
    public const float BLAST_RADIUS = 2f;

    private static readonly string[] DESTROYED_TAGS =
        [Config.TAG_GOLD, Config.TAG_MOUSE_DIAMOND, Config.TAG_DIAMOND, Config.TAG_ROCK, Config.TAG_MOUSE];

    public float _speed = 13;
    public bool canFly = true;

    protected override void Start()
    {
        var pod = Pod.instance;
        if (!Exists(pod)) return;
        if (pod!.startPoint != null) transform.position = pod.startPoint.position;
        transform.rotation = pod.getAngle();
    }

    protected override void Update()
    {
        if (!canFly) return;
        var step = -transform.up * _speed * Time.deltaTime;
        transform.position += new Vector3(step, 0);
        // A stick that missed the claw is of no more use once it has left the screen.
        var viewport = Camera.main.WorldToViewportPoint(transform.position);
        if (viewport.X < 0 || viewport.X > 1 || viewport.Y < 0) Destroy(gameObject);
    }

    public void stopFlying() => canFly = false;

    public void Bang(Vector2 pos)
    {
        Blast.explode(pos, BLAST_RADIUS, DESTROYED_TAGS, big: false, afterEffect: () => GetComponent<Animator>()?.Play("bombflyexplode"));
    }
}
