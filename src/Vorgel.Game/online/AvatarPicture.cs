using Vorgel.Engine.UI;

namespace Vorgel.Game.Online;

/// <summary>
/// Shows an avatar reference on an image: a built-in avatar by its number ("avatar/N"), or the first one for "0",
/// "" and anything that is not one or two digits.
/// </summary>
public static class AvatarPicture
{
    public static void show(Image? image, string? avatarUrl)
    {
        if (image == null) return;
        image.spriteName = "avatar/" + builtInNumber(avatarUrl);
    }

    public static string builtInNumber(string? avatarUrl) =>
        avatarUrl is { Length: 1 or 2 } s && s.All(char.IsAsciiDigit) ? s : "0";
}
