using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Mathematics;

namespace Vorgel.Game.Play;

/// <summary>
/// A short burst at the winch when a catch arrives: coins for gold and bags of dollars, sparkling diamonds for
/// gems, grit for rocks and mice. The pieces fly out on fixed paths, fall and fade, then the burst removes itself.
/// </summary>
public sealed class CatchBurst : Component
{
    public const float LIFETIME = 0.9f;
    private const int PIECES = 8;
    private const float GRAVITY = 9;

    private readonly Vector2[] _velocity = new Vector2[PIECES];
    private readonly SpriteRenderer[] _pieces = new SpriteRenderer[PIECES];
    private float _age;

    /// <summary>The sprite of the pieces for a catch of <paramref name="tag"/>.</summary>
    public static string pieceFor(string tag) => tag switch
    {
        Config.TAG_DIAMOND or Config.TAG_MOUSE_DIAMOND => "diamond",
        Config.TAG_ROCK or Config.TAG_MOUSE => "rock_small",
        _ => "ui/dollar",
    };

    public static GameObject spawn(Vector3 at, string tag) =>
        GameObject.Instantiate(new Template("catchBurst", () => build(pieceFor(tag))), at);

    private static GameObject build(string sprite)
    {
        var burst = new GameObject("catchBurst");
        var component = new CatchBurst();
        burst.AddComponent(component);
        for (int i = 0; i < PIECES; i++)
        {
            var piece = new SpriteRenderer { spriteName = sprite, drawSize = new Vector2(0.32f, 0.32f), sortingOrder = 60 };
            burst.Children.Add(new GameObject("burstPiece" + i) { Components = { piece } });
            component._pieces[i] = piece;
            // Fanned upwards, alternately left and right, a little faster towards the edges.
            float angle = MathF.PI / 2 + (i % 2 == 0 ? 1 : -1) * (0.25f + 0.17f * (i / 2));
            float speed = 3.2f + 0.35f * (i % 3);
            component._velocity[i] = new Vector2(StableMath.Cos(angle), StableMath.Sin(angle)) * speed;
        }
        return burst;
    }

    public int pieceCount => _pieces.Length;

    public string pieceSprite => _pieces[0]?.spriteName ?? "";

    protected override void Update()
    {
        _age += Time.deltaTime;
        float fade = MathF.Max(0, 1 - _age / LIFETIME);
        for (int i = 0; i < PIECES; i++)
        {
            var v = _velocity[i];
            var offset = new Vector2(v.X * _age, v.Y * _age - GRAVITY * _age * _age / 2);
            _pieces[i].transform.localPosition = new Vector3(offset, 0);
            _pieces[i].color = new Color(1, 1, 1, fade);
        }
        if (_age >= LIFETIME) Destroy(gameObject);
    }
}
