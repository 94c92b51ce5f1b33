using Vorgel.Engine;

namespace Vorgel.Game.Screens.Title;

/// <summary>A mouse running to and fro along the menu's earth between two points, for the look only.</summary>
public sealed class RunningMouse : Component
{
    public float leftX = -2;
    public float rightX = 2;
    public float speed = 1.4f;

    private int _direction = 1;
    private SpriteRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        var p = transform.localPosition;
        float x = p.X + _direction * speed * Time.deltaTime;
        if (x > rightX) { x = rightX; _direction = -1; }
        else if (x < leftX) { x = leftX; _direction = 1; }
        transform.localPosition = p with { X = x };
        // The sprite faces right; it turns to face where it runs.
        if (_renderer != null) _renderer.flipX = _direction < 0;
    }
}
