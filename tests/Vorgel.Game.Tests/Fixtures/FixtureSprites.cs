/*
 * Knows no sprite: each lookup returns false with zero size and pivot.
 */
using System.Numerics;
using Vorgel.Engine.Devices;

namespace Vorgel.Game.Tests.Fixtures;

internal sealed class FixtureSprites : ISpriteCatalog
{
    public bool TryGet(string name, out Vector2 size, out Vector2 pivot)
    {
        size = default;
        pivot = default;
        return false;
    }
}
