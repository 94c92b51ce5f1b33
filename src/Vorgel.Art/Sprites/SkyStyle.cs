namespace Vorgel.Art.Sprites;

/// <summary>What stands on the horizon of a background's sky strip.</summary>
internal enum SkyStyle
{
    Meadow,
    Desert,
    Snow,
    Volcano,
    Cavern,
    Jungle,
}
