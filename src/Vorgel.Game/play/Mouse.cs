/*
 * Patrols an object along a horizontal stretch by rigidbody velocity. Start sets it moving and
 * fixes firstX, the centre Update measures from; Update then acts only at the two ends, turning it
 * round. Once setCatched has stopped the body and raised _isCatched, Update leaves the position to
 * whoever holds the object.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Physics;

namespace Vorgel.Game.Play;

/// <summary>A mouse that runs back and forth over 2 × <see cref="radius"/> around its start point until hooked.</summary>
public sealed class Mouse : Rod
{
    public float speed;
    public float radius = 2;
    public bool faceToRightFirst = true;
    public float firstX;

    private Rigidbody2D? body => GetComponent<Rigidbody2D>();

    protected override void Start()
    {
        _repositionMe();
        float direction = 1;
        if (!faceToRightFirst)
        {
            direction = -1;
            flipFace();
        }
        if (body is { } b) b.velocity = new Vector2(speed * direction, 0);
        // Read after _repositionMe, so any shift made there moves the centre of the run too;
        // firstX 3 with radius 2 gives a run from 1 to 5.
        firstX = transform.position.X;
        startHiddenCycle();
    }

    protected override void Update()
    {
        if (_isCatched) return;
        var p = transform.position;
        float left = firstX - radius, right = firstX + radius;
        if (p.X > left && p.X < right) return;
        flipFace();
        transform.position = p with { X = p.X <= left ? left : right };
        if (body is { } b) b.velocity = -b.velocity;
    }

    private void flipFace()
    {
        var s = transform.localScale;
        transform.localScale = s with { X = -s.X };
    }

    public override void setCatched()
    {
        if (body is { } b) b.velocity = Vector2.Zero;
        _isCatched = true;
    }
}
