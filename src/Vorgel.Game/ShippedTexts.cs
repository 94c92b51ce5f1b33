using System.Collections.Concurrent;
using Vorgel.Engine.Devices;
using Vorgel.Shared.Layouts;

namespace Vorgel.Game;

/// <summary>
/// The text resources the game ships: stage layouts and the Classic target list, read from the shared library.
/// Each path is read once; handing out the same string each time also lets a stage's parsed layout be kept with it.
/// </summary>
public sealed class ShippedTexts : ITextResources
{
    private readonly ConcurrentDictionary<string, string?> _read = new(StringComparer.Ordinal);

    public string? Load(string path) => _read.GetOrAdd(path, StageResources.load);
}
