namespace Vorgel.Server.Tests.Fixtures;

/// <summary>Tests that read process-wide state (meters) run after the others, one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class RunsAlone
{
    public const string NAME = "runs alone";
}
