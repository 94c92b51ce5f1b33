using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Scenes;

/// <summary>A square avatar picture with the loader that fills it from an avatar reference.</summary>
internal static class AvatarWidget
{
    public static GameObject build(string name, Vector2 anchor, Vector2 at, float size, out AvatarLoader loader)
    {
        var image = new Image { preserveAspect = true, raycastTarget = false };
        loader = new AvatarLoader { avatarImg = image };
        return new GameObject(name)
        {
            rect = { anchor = anchor, anchoredPosition = at, sizeDelta = new Vector2(size, size) },
            Components = { image, loader },
        };
    }
}
