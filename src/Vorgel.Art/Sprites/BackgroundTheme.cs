using SkiaSharp;

namespace Vorgel.Art.Sprites;

/// <summary>Palette and features of one background.</summary>
internal sealed record BackgroundTheme(
    string Name,
    int Seed,
    SkyStyle Sky,
    SKColor SkyTop,
    SKColor SkyBottom,
    SKColor Surface,
    SKColor[] Strata,
    SKColor Pebble,
    SKColor Root,
    EarthAccent Accent,
    SKColor AccentColor);
