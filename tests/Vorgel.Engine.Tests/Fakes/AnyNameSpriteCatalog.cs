using System.Numerics;
using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Tests.Fakes;

/// <summary>Knows every non-empty name as a 1×1 sprite and counts lookups.</summary>
internal sealed class AnyNameSpriteCatalog : ISpriteCatalog
{
    public int lookups { get; private set; }

    public bool TryGet(string name, out Vector2 size, out Vector2 pivot)
    {
        lookups++;
        size = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        return name.Length > 0;
    }
}
