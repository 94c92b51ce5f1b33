using System.Numerics;
using Vorgel.Engine.Devices;

namespace Vorgel.Levels.Checking;

/// <summary>Every sprite exists at unit size: play never reads pixels, only the sizes the templates set.</summary>
internal sealed class AnySpriteCatalog : ISpriteCatalog
{
    public bool TryGet(string name, out Vector2 size, out Vector2 pivot)
    {
        size = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        return true;
    }
}
