/*
 * Has no texts to offer: Load returns null for any path.
 */
using Vorgel.Engine.Devices;

namespace Vorgel.Engine.Tests.UiFixtures;

internal sealed class UiTextResources : ITextResources
{
    public string? Load(string path) => null;
}
