/*
 * Answers null for every path, whatever is asked for.
 */
using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Tests.Fakes;

internal sealed class TestTextResources : ITextResources
{
    public string? Load(string path) => null;
}
