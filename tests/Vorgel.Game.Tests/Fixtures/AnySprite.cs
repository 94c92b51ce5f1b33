using System.Numerics;
using Vorgel.Engine.Devices;

namespace Vorgel.Game.Tests.Fixtures;

/// <summary>A sprite catalog that knows every name, as a unit square pivoted at its centre.</summary>
internal sealed class AnySprite : ISpriteCatalog
{
    public bool TryGet(string name, out Vector2 size, out Vector2 pivot)
    {
        size = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        return true;
    }
}
