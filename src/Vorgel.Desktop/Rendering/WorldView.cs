using System.Numerics;
using Vorgel.Engine;

namespace Vorgel.Desktop.Rendering;

/// <summary>Maps world units to window pixels for the camera: 10 units tall, centred on the camera centre, y up.</summary>
internal readonly record struct WorldView(float pixelsPerUnit, Vector2 screenCenter, Vector2 cameraCenter)
{
    public static WorldView For(Camera camera, Vector2 screenSize) =>
        new(screenSize.Y / camera.worldHeight, screenSize / 2f, camera.center);

    public Vector2 ToScreen(Vector3 world) => new(
        screenCenter.X + (world.X - cameraCenter.X) * pixelsPerUnit,
        screenCenter.Y - (world.Y - cameraCenter.Y) * pixelsPerUnit);
}
