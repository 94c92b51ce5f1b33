namespace Vorgel.Engine.Generators;

/// <summary>
/// What the generator writes for one component class, as text, so the incremental pipeline can tell an
/// unchanged class from a changed one. <see cref="problem"/> is set instead when the class cannot be reached.
/// </summary>
internal sealed record ComponentEntry(string typeName, string registration, string accessors, ComponentProblem? problem);
