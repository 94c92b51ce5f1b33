using System.Numerics;
using Vorgel.Engine;

namespace Vorgel.Game.Play.Bot;

/// <summary>
/// What the bot knows of one catchable object when it plans a shot: where its collider is, how big, what a catch
/// is worth to it and how much it slows the reel. A mouse also carries its run so its position can be foreseen.
/// </summary>
public sealed class FieldTarget
{
    public required GameObject gameObject;
    public required Vector2 position;
    public required float radius;
    /// <summary>Dollars the bot expects from the catch, less what the catch destroys; zero or less is a blocker.</summary>
    public required float value;
    /// <summary>Dollars the catch itself pays.</summary>
    public required float dollars;
    /// <summary>What a barrel's blast would take with it.</summary>
    public List<FieldTarget> blastVictims = [];
    public required float slowDown;

    public bool isMouse;
    public float velocityX;
    public float runLeft;
    public float runRight;

    private float[]? _track;

    /// <summary>
    /// Where the collider will be after <paramref name="frames"/> more frames of <paramref name="frameSeconds"/>:
    /// a mouse turns at the ends of its run before it moves, as its own update runs before the physics step.
    /// </summary>
    public Vector2 positionAfter(int frames, float frameSeconds)
    {
        if (!isMouse || frames <= 0) return position;
        if (_track == null || _track.Length < frames) _track = track(Math.Max(frames, 2 * (_track?.Length ?? 256)), frameSeconds);
        return position with { X = _track[frames - 1] };
    }

    private float[] track(int frames, float frameSeconds)
    {
        var xs = new float[frames];
        float x = position.X, vx = velocityX;
        for (int i = 0; i < frames; i++)
        {
            if (!(x > runLeft && x < runRight))
            {
                x = x <= runLeft ? runLeft : runRight;
                vx = -vx;
            }
            x += vx * frameSeconds;
            xs[i] = x;
        }
        return xs;
    }
}
