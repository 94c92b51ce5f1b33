/*
 * Gathers the sprite definitions of the art classes into one list and one lookup by name, and
 * rasterises them on request. Both collections are built when the class is first used and only
 * read afterwards. Render relies on TryRender and turns its null into an exception.
 */
using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>
/// Every sprite and background of the game by name. <see cref="TryRender"/> returns null for an unknown name;
/// <see cref="Render"/> throws <see cref="KeyNotFoundException"/> naming it.
/// </summary>
public static class SpriteLibrary
{
    /// <summary>
    /// Must stay above ByName: static initialisers run in textual order, and ByName reads this
    /// list.
    /// </summary>
    private static readonly List<SpriteDef> Ordered = Build();
    /// <summary>
    /// Names are case-sensitive and must be unique across the art classes; a duplicate makes
    /// ToDictionary throw, and the whole class then fails to initialise.
    /// </summary>
    private static readonly Dictionary<string, SpriteDef> ByName = Ordered.ToDictionary(d => d.Name, StringComparer.Ordinal);

    public static IEnumerable<string> Names => Ordered.Select(d => d.Name);

    /// <summary>
    /// On false, def is null in spite of its non-nullable type.
    /// </summary>
    public static bool TryGet(string name, out SpriteDef def) => ByName.TryGetValue(name, out def!);

    public static SKBitmap Render(string name, int pixelWidth, int pixelHeight) =>
        TryRender(name, pixelWidth, pixelHeight) ?? throw new KeyNotFoundException($"no sprite named \"{name}\"");

    /// <summary>The sprite drawn into a new premultiplied RGBA bitmap, or null when no sprite has that name.</summary>
    public static SKBitmap? TryRender(string name, int pixelWidth, int pixelHeight)
    {
        if (!ByName.TryGetValue(name, out var def)) return null;
        // Sizes of zero or less become 1, so there is a pixel to draw on. The caller owns the
        // returned bitmap and should dispose it.
        int w = Math.Max(1, pixelWidth), h = Math.Max(1, pixelHeight);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        def.Draw(canvas, w, h);
        canvas.Flush();
        return bitmap;
    }

    private static List<SpriteDef> Build()
    {
        var all = new List<SpriteDef>();
        // A new art class is found by name only once it is added here; the order decides the order
        // of Names.
        all.AddRange(GoldArt.Sprites());
        all.AddRange(RockArt.Sprites());
        all.AddRange(DiamondArt.Sprites());
        all.AddRange(MouseArt.Sprites());
        all.AddRange(MysteryBagArt.Sprites());
        all.AddRange(BarrelArt.Sprites());
        all.AddRange(DynamiteArt.Sprites());
        all.AddRange(ClawArt.Sprites());
        all.AddRange(MinerArt.Sprites());
        all.AddRange(WinchArt.Sprites());
        all.AddRange(LedgeArt.Sprites());
        all.AddRange(EffectArt.Sprites());
        all.AddRange(BackgroundArt.Sprites());
        all.AddRange(UiFrameArt.Sprites());
        all.AddRange(UiIconArt.Sprites());
        all.AddRange(CupArt.Sprites());
        all.AddRange(UiButtonIconArt.Sprites());
        all.AddRange(UiMenuIconArt.Sprites());
        all.AddRange(SkillArt.Sprites());
        all.AddRange(ShopItemArt.Sprites());
        all.AddRange(SellerArt.Sprites());
        all.AddRange(AvatarArt.Sprites());
        return all;
    }
}
