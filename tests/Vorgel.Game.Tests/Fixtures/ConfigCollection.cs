namespace Vorgel.Game.Tests.Fixtures;

/// <summary>Config holds process-wide state: its tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConfigCollection
{
    public const string Name = "Config";
}
