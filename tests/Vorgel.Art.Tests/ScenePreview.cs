/*
 * Draws a 1280x720 mock scene by placing rendered sprites back to front. Render first stores the
 * scale and view centre in static fields, and ToPx and Place then read them to turn world
 * positions into pixels. Interface sprites bypass that step and are given in screen pixels.
 * Because of the shared fields, two renders must not run at the same time.
 */
using SkiaSharp;
using Vorgel.Art.Sprites;

namespace Vorgel.Art.Tests;

/// <summary>Composes a mock play field from the sprites at their nominal world sizes, to judge them together.</summary>
internal static class ScenePreview
{
    private static float Ppu = 72;
    private static SKPoint _centre;

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public static SKBitmap Render(string background, float ppu = 72, float centreX = 0, float centreY = 0)
    {
        Ppu = ppu;
        _centre = new SKPoint(centreX, centreY);
        var bmp = new SKBitmap(1280, 720);
        using var c = new SKCanvas(bmp);
        Place(c, background, 0, 0);
        if (ppu != 72) c.Clear(new SKColor(0x80, 0xC0, 0xE8));
        Place(c, "ledge", 0, 3.2f);
        var miner = new SKPoint(1.347f, 3.218f);
        // The winch's pivot is its crank axle; the miner's crank hub sits at (HubX, HubY) of his 160 x 180 box.
        var hub = new SKPoint(miner.X + (34f / 160f - 0.5f) * 1.6f, miner.Y + (180f - 132f) / 180f * 1.8f);
        // The hub works out at (0.887, 3.698): 0.46 left of the miner's position and 0.48 above
        // it. The box coordinates count downwards, hence 180 - 132.
        Place(c, "winch", hub.X, hub.Y);
        Place(c, "miner_idle_1", miner.X, miner.Y);
        var ropeTop = new SKPoint(hub.X - 0.52f, hub.Y - 0.14f);
        var claw = new SKPoint(ropeTop.X - 1.2f, -0.6f);
        using (var rope = new SKPaint { IsAntialias = true, Color = new SKColor(0x3A, 0x28, 0x1A), StrokeWidth = 0.045f * Ppu, StrokeCap = SKStrokeCap.Round })
            c.DrawLine(ToPx(ropeTop), ToPx(claw), rope);
        // With x passed before y, Atan2 measures from the vertical: offsets of 1.2 across and
        // 4.158 up give about 16 degrees.
        float angle = MathF.Atan2(ropeTop.X - claw.X, ropeTop.Y - claw.Y) * 180 / MathF.PI;
        Place(c, "claw_hold", claw.X, claw.Y, -angle);
        Place(c, "gold_250", claw.X + 0.02f, claw.Y - 0.75f);
        (string, float, float)[] field =
        [
            ("gold_1000", -5f, -3.2f), ("gold_500", 4.2f, -2.6f), ("gold_100", 6.2f, 1.2f), ("gold_50", -6.5f, 1.6f), ("gold_50", 2.4f, 0.6f),
            ("rock_large", 1.8f, -4.1f), ("rock_small", -3.5f, -0.9f), ("rock_small", 7.8f, -3.6f), ("diamond", 0.9f, -1.8f),
            ("mouse_1", -1.8f, -3.9f), ("mousediamond_2", 5.6f, -4.3f), ("mysterybag", -7.2f, -1.6f), ("barrel", 7.3f, -0.9f),
            ("dynamite", -4.6f, 1.2f), ("fx_hidden_2", -2.4f, 1.6f),
        ];
        foreach (var (n, x, y) in field) Place(c, n, x, y);
        // Drawn after the field so it stays on top. Each counter precedes its icon, since the icon
        // overlaps the counter's left end: the counter spans x 80 to 320 and the dollar 80 to 140.
        PlaceUi(c, "ui/counter", 200, 36, 240, 60);
        PlaceUi(c, "ui/dollar", 110, 36, 60, 60);
        PlaceUi(c, "ui/counter", 560, 36, 240, 60);
        PlaceUi(c, "ui/target", 470, 36, 60, 60);
        PlaceUi(c, "ui/counter", 920, 36, 200, 60);
        PlaceUi(c, "ui/clock", 840, 36, 60, 60);
        PlaceUi(c, "ui/pause", 1220, 40, 84, 84);
        PlaceUi(c, "ui/skill_rocks", 1220, 640, 100, 100);
        PlaceUi(c, "ui/skill_gold", 1220, 530, 100, 100);
        PlaceUi(c, "ui/skill_diamond", 1220, 420, 100, 100);
        return bmp;
    }

    /// <summary>
    /// World y points up and bitmap y down, hence the minus. With the default scale and centre, (1,
    /// 1) maps to (712, 288).
    /// </summary>
    private static SKPoint ToPx(SKPoint world) => new(640 + (world.X - _centre.X) * Ppu, 360 - (world.Y - _centre.Y) * Ppu);

    private static void Place(SKCanvas c, string name, float x, float y, float rotationDeg = 0)
    {
        // An unknown name fails the calling test with the sprite's name as the message.
        Assert.True(SpriteLibrary.TryGet(name, out var d), name);
        int w = (int)MathF.Ceiling(d.Width * Ppu), h = (int)MathF.Ceiling(d.Height * Ppu);
        using var bmp = SpriteLibrary.Render(name, w, h);
        var p = ToPx(new SKPoint(x, y));
        c.Save();
        // Moving the origin to the target point first makes the rotation turn the sprite about its
        // pivot.
        c.Translate(p.X, p.Y);
        c.RotateDegrees(rotationDeg);
        // PivotY counts from the bottom edge: 0 gives an offset of -h, which stands the sprite on
        // the point.
        c.DrawBitmap(bmp, -d.PivotX * w, -(1 - d.PivotY) * h, new SKSamplingOptions(SKFilterMode.Linear), null);
        c.Restore();
    }

    /// <summary>
    /// Takes the centre in screen pixels, so neither the scale nor the view centre affects it.
    /// </summary>
    private static void PlaceUi(SKCanvas c, string name, float cx, float cy, int w, int h)
    {
        using var bmp = SpriteLibrary.Render(name, w, h);
        c.DrawBitmap(bmp, cx - w / 2f, cy - h / 2f, new SKSamplingOptions(SKFilterMode.Linear), null);
    }
}
