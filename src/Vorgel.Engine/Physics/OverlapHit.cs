using System.Numerics;

namespace Vorgel.Engine.Physics;

/// <summary>
/// One collider found by an overlap query, with the point of that collider nearest to the query's centre
/// (the centre itself when the centre lies inside the collider).
/// </summary>
public readonly record struct OverlapHit(Collider2D collider, Vector2 point);
