/*
 * Serves texts that a test puts in the dictionary, by case-sensitive path; an absent path gives
 * null.
 */
using Vorgel.Engine.Devices;

namespace Vorgel.Game.Tests.Fixtures;

internal sealed class FixtureTexts : ITextResources
{
    public Dictionary<string, string> texts { get; } = new(StringComparer.Ordinal);
    public string? Load(string path) => texts.TryGetValue(path, out var t) ? t : null;
}
