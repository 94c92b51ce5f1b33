/*
 * Attaches an AvatarLoader to a bare Image inside the headless game and reads back which sprite it
 * ends up showing. The loader tests work on the object built in the constructor, while the profile
 * tests start the title scene and read its named objects. Downloads are followed through the fake
 * network's request list, where a fetched picture is told from other traffic by its URL or by not
 * being a post. Frames are stepped after a reply before the result is looked at.
 */
using Vorgel.Engine;
using Vorgel.Engine.Net;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Account;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Online;

/// <summary>Avatar references as pictures, links fetched with their limits, and the profile's level and bar.</summary>
public sealed class AvatarAndProfileTests : IDisposable
{
    private const string Link = "https://pics.example/me.png";
    /// <summary>
    /// xUnit creates the class anew for each test case, so store, network, loader and image start
    /// fresh every time.
    /// </summary>
    private readonly AccountScreenHost _game = new();
    private readonly AvatarLoader _loader;
    private readonly Image _image = new();

    public AvatarAndProfileTests()
    {
        _loader = new AvatarLoader { avatarImg = _image };
        _game.host.runtime.Adopt(new GameObject("avatar") { Components = { _image, _loader } });
        _game.step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The host registers sprites 0 to 15, so "99" is a valid number without a picture and leaves
    /// the sprite null. A missing, empty or non-numeric short reference falls back to picture 0
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("0", "avatar/0")]
    [InlineData("", "avatar/0")]
    [InlineData(null, "avatar/0")]
    [InlineData("7", "avatar/7")]
    [InlineData("12", "avatar/12")]
    [InlineData("99", null)]
    [InlineData("/.", "avatar/0")]
    [InlineData("a1", "avatar/0")]
    public void Built_in_references_show_their_picture(string? reference, string? picture)
    {
        _loader.setAvatarURL(reference, false);
        Assert.Equal(picture, _image.sprite?.name);
    }

    [Fact]
    public void A_reference_of_three_characters_is_a_link_and_only_http_links_are_fetched()
    {
        // Picture 5 goes first so that there is something to keep. The next two references are
        // long enough to count as links but do not start with http, so no GET may go out and
        // picture 5 must stay.
        _loader.setAvatarURL("5", false);
        _loader.setAvatarURL("abc", false);
        _loader.setAvatarURL("file:///etc/passwd", false);
        _game.step(2);

        Assert.Equal("avatar/5", _image.sprite?.name);
        Assert.DoesNotContain(_game.net.Requests, r => !r.isPost);
    }

    /// <summary>
    /// The rows sit on the edges: 512 pixels pass and 513 fail, and 1024 * 1024 + 1 is one byte
    /// over the limit.
    /// </summary>
    public static TheoryData<string, byte[], bool> Downloads => new()
    {
        { "a small png", png(64, 64, 200), true },
        { "512 square", png(512, 512, 200), true },
        { "too wide", png(513, 40, 200), false },
        { "over 1 MiB", png(64, 64, 1024 * 1024 + 1), false },
        { "not a picture", "<html></html>"u8.ToArray(), false },
    };

    [Theory]
    [MemberData(nameof(Downloads))]
    public void A_downloaded_picture_is_shown_within_its_limits_and_anything_else_keeps_the_previous_one(string kind, byte[] body, bool shown)
    {
        // Gives a rejected download a known picture to fall back on, checked as "avatar/4" below.
        _loader.setAvatarURL("4", true);

        _loader.setAvatarURL(Link, true);
        // The fake network answers text; the picture's bytes are handed over as they are.
        Assert.Single(_game.net.Requests, r => r.url == Link).Complete(200, body, null);
        _game.step(2);

        Assert.True(shown == (_image.sprite?.encodedImage != null), kind);
        if (!shown) Assert.Equal("avatar/4", _image.sprite?.name);
        // Loading with true also hands an accepted picture to ProfileInfoUI.avatarSprite. In the
        // rejected rows it must be null, so built-in picture 4, set with the same flag, does not
        // land there.
        Assert.True(shown == (ProfileInfoUI.avatarSprite != null), kind);
    }

    [Fact]
    public void The_same_link_asked_again_while_it_downloads_is_fetched_once_and_then_shown()
    {
        _loader.setAvatarURL(Link, true);
        _loader.setAvatarURL(Link, true);

        Assert.Single(_game.net.Requests, r => r.url == Link).Complete(200, png(32, 32, 100), null);
        _game.step(2);

        Assert.NotNull(_image.sprite?.encodedImage);
    }

    [Fact]
    public void A_failed_download_keeps_the_previous_picture_and_offline_nothing_is_fetched()
    {
        _loader.setAvatarURL("4", false);
        _game.net.Fail(Link, "HTTP 404");
        _loader.setAvatarURL(Link, false);
        _game.step(2);
        Assert.Equal("avatar/4", _image.sprite?.name);

        _game.platform.IsNetworkReachable = false;
        // The suffix makes this a different URL, so the earlier failure cannot be why it is not
        // fetched. The single GET counted below is the failed one.
        _loader.setAvatarURL(Link + "?2", false);
        Assert.Single(_game.net.Requests, r => !r.isPost);
    }

    /// <summary>
    /// The rows fit a next threshold of 4 * (level + 1)²: 40 points are level 3, since 4 * 9 = 36
    /// is reached and 64 is not. The bar is experience over that threshold, 40 / 64 = 0.625,
    /// counted from zero and not from the level's start. A negative value shows as 0.
    /// </summary>
    [Theory]
    [InlineData(40, "Lv.3", "40/64", 0.625f)]
    [InlineData(4, "Lv.1", "4/16", 0.25f)]
    [InlineData(0, "Lv.0", "0/4", 0f)]
    [InlineData(-1, "Lv.0", "0/4", 0f)]
    public void The_profile_shows_level_experience_and_the_bar_to_the_next_level(int exp, string level, string expText, float bar)
    {
        _game.setInt("vo_exp", exp);
        _game.start();

        Assert.Equal(level, _game.textOf("profileLevelTxt"));
        Assert.Equal(expText, _game.textOf("profileExpTxt"));
        Assert.Equal(bar, _game.host.Object("expLine")!.transform.localScale.X, 3);
        Assert.Equal("[ Guest ]", _game.textOf("profileUsernameTxt"));
    }

    [Fact]
    public void A_guests_profile_shows_the_stored_avatar_not_as_its_own()
    {
        _game.setString("u_avatar_url", "9");
        _game.start();
        Assert.Equal("avatar/9", _game.pictureOf("profileAvatar"));
    }

    /// <summary>
    /// Writes just a PNG's start, with width and height big-endian at offsets 16 and 20, and leaves
    /// the rest zero. The length must be at least 24 or the writes throw. There is no pixel data,
    /// so an accepted row shows that the header and the byte count are enough.
    /// </summary>
    private static byte[] png(int width, int height, int length)
    {
        var bytes = new byte[length];
        byte[] head = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        head.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
