/*
 * Looks sprites up in sizes, which a test fills by name; the pivot is the centre even for a
 * missing name.
 */
using System.Numerics;
using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Tests.UiFixtures;

internal sealed class UiSpriteCatalog : ISpriteCatalog
{
    public readonly Dictionary<string, Vector2> sizes = new();

    public bool TryGet(string name, out Vector2 size, out Vector2 pivot)
    {
        pivot = new Vector2(0.5f, 0.5f);
        return sizes.TryGetValue(name, out size);
    }
}
