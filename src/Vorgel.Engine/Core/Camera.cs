using System.Numerics;

namespace Vorgel.Engine;

/// <summary>The orthographic world camera: a fixed height in world units, width following the screen's aspect.</summary>
public sealed class Camera
{
    private readonly GameRuntime _runtime;

    internal Camera(GameRuntime runtime) => _runtime = runtime;

    public static Camera main => GameRuntime.Current.camera;

    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize { get; set; } = 5f;

    public Vector2 center { get; set; }

    public float aspect => _runtime.screenSize.Y <= 0 ? 16f / 9f : _runtime.screenSize.X / _runtime.screenSize.Y;

    public float worldHeight => orthographicSize * 2f;

    public float worldWidth => worldHeight * aspect;

    /// <summary>Viewport (0,0) is the lower-left corner, (1,1) the upper-right.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        new(center.X + (viewport.X - 0.5f) * worldWidth, center.Y + (viewport.Y - 0.5f) * worldHeight, viewport.Z);

    public Vector3 WorldToViewportPoint(Vector3 world) =>
        new((world.X - center.X) / worldWidth + 0.5f, (world.Y - center.Y) / worldHeight + 0.5f, world.Z);

    /// <summary>Screen pixels with the origin at the lower-left, as the input facade reports them.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / _runtime.screenSize.X, screen.Y / _runtime.screenSize.Y, screen.Z));

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * _runtime.screenSize.X, v.Y * _runtime.screenSize.Y, v.Z);
    }
}
