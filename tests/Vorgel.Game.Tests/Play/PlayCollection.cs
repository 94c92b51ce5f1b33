using Vorgel.Game.Tests.Fixtures;

namespace Vorgel.Game.Tests.Play;

/// <summary>Play tests share Config and the static instances with the Config tests, so they run one at a time with them.</summary>
internal static class PlayCollection
{
    public const string Name = ConfigCollection.Name;
}
