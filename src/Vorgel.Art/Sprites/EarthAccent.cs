namespace Vorgel.Art.Sprites;

/// <summary>The special features buried in a background's earth.</summary>
internal enum EarthAccent
{
    Fossils,
    Lava,
    Ice,
    Crystals,
    Glowshrooms,
}
