using System.Numerics;
using Vorgel.Engine.Devices;

namespace Vorgel.Verification;

/// <summary>Every sprite exists at unit size: stage play never reads pixels, only the sizes its templates set.</summary>
internal sealed class UnitSpriteCatalog : ISpriteCatalog
{
    public bool TryGet(string name, out Vector2 size, out Vector2 pivot)
    {
        size = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        return true;
    }
}
