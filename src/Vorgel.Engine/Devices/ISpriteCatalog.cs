using System.Numerics;

namespace Vorgel.Engine.Devices;

/// <summary>Which sprites exist and their nominal size; pixels are the renderer's business.</summary>
public interface ISpriteCatalog
{
    bool TryGet(string name, out Vector2 size, out Vector2 pivot);
}
