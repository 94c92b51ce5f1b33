using System.Numerics;
using Vorgel.Art.Sprites;
using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Rendering;

/// <summary>The game's sprites are the art library's: names and nominal sizes come from it.</summary>
public sealed class ArtSpriteCatalog : ISpriteCatalog
{
    public bool TryGet(string name, out Vector2 size, out Vector2 pivot)
    {
        if (SpriteLibrary.TryGet(name, out var def))
        {
            size = new Vector2(def.Width, def.Height);
            pivot = new Vector2(def.PivotX, def.PivotY);
            return true;
        }
        size = default;
        pivot = default;
        return false;
    }
}
