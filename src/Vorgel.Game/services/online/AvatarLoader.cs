using System.Collections;
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Net;
using Vorgel.Engine.UI;

namespace Vorgel.Game.Services.Online;

/// <summary>
/// Shows an avatar reference on an image: "0" or "" the first built-in avatar, one or two digits a built-in avatar
/// by number, anything longer a picture link. Links come from other players, so only http(s) is fetched, at most
/// 1 MiB and 512 x 512 pixels; a download that fails in any way keeps the picture shown before.
/// </summary>
public sealed class AvatarLoader : Component
{
    public const int MAX_PICTURE_BYTES = 1024 * 1024;
    public const int MAX_PICTURE_SIDE = 512;

    public Image? avatarImg;

    private string _avatarURL = "0";
    private bool _isGameOwner;
    // Each new reference outdates a download still under way for an older one.
    private int _generation;
    private string? _downloading;

    public string avatarURL => _avatarURL;

    public void setAvatarURL(string? url, bool gameOwner)
    {
        // The same link asked again while it downloads (the profile refreshes at start more than once) waits for it.
        if (_downloading != null && _downloading == url && _isGameOwner == gameOwner) return;
        _downloading = null;
        _avatarURL = url ?? "";
        _isGameOwner = gameOwner;
        _generation++;
        if (_avatarURL is "" or "0")
        {
            show(builtIn("0"));
            return;
        }
        if (_avatarURL.Length <= 2)
        {
            show(builtIn(_avatarURL.All(char.IsAsciiDigit) ? _avatarURL : "0"));
            return;
        }
        if (gameOwner && ownAvatar != null)
        {
            show(ownAvatar);
            return;
        }
        if (!isWebLink(_avatarURL) || !Config.isConnectedInternet()) return;
        _downloading = _avatarURL;
        StartCoroutine(download(_avatarURL, gameOwner, _generation));
    }

    /// <summary>The player's own downloaded avatar, kept for the rest of the run once loaded.</summary>
    public static Sprite? ownAvatar { get => OwnAvatarSlot.value; set => OwnAvatarSlot.value = value; }
    private static readonly RuntimeSlot<Sprite?> OwnAvatarSlot = new();

    /// <summary>The sprite of built-in avatar <paramref name="number"/>; null (an empty image) when it does not exist.</summary>
    public static Sprite? builtIn(string number) => Resources.LoadSprite("avatar/" + number);

    private void show(Sprite? sprite)
    {
        if (avatarImg != null) avatarImg.sprite = sprite;
    }

    private static bool isWebLink(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private IEnumerator download(string url, bool gameOwner, int generation)
    {
        var request = Http.Get(url);
        yield return request;
        if (generation != _generation) yield break;
        _downloading = null;
        if (request.error != null) yield break;
        var picture = toSprite(url, request.bytes);
        if (picture == null) yield break;
        show(picture);
        if (gameOwner) ownAvatar = picture;
    }

    /// <summary>A picture of the whole image with its pivot at the centre, or null when it is too large or not a picture.</summary>
    public static Sprite? toSprite(string url, byte[] bytes)
    {
        if (bytes.Length == 0 || bytes.Length > MAX_PICTURE_BYTES) return null;
        if (PictureSize.read(bytes) is not { } size) return null;
        if (size.X < 1 || size.Y < 1 || size.X > MAX_PICTURE_SIDE || size.Y > MAX_PICTURE_SIDE) return null;
        return new Sprite("picture:" + url, size, new Vector2(0.5f, 0.5f)) { encodedImage = bytes };
    }
}
