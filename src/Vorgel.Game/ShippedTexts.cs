using Vorgel.Engine.Devices;
using Vorgel.Shared.Layouts;

namespace Vorgel.Game;

/// <summary>The text resources the game ships: stage layouts and the Classic target list, read from the shared library.</summary>
public sealed class ShippedTexts : ITextResources
{
    public string? Load(string path) => StageResources.load(path);
}
