using Microsoft.CodeAnalysis;

namespace Vorgel.Engine.Generators;

/// <summary>
/// A component the generator cannot reach would fail only when the game first schedules, updates or reads it;
/// these stop the build instead.
/// </summary>
internal static class ComponentDiagnostics
{
    public static readonly DiagnosticDescriptor Unreachable = new(
        "VGEN001", "Component not reachable from its assembly",
        "Component '{0}' is private or protected (or nested in such a type): make it internal so its assembly's member table can name it",
        "Vorgel.Engine", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor Generic = new(
        "VGEN002", "Generic component",
        "Component '{0}' is generic: the member table records closed classes only",
        "Vorgel.Engine", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor UnreachableFieldType = new(
        "VGEN003", "Serialised field of an unreachable type",
        "Serialised field '{0}' has a type that is private or protected: make the type internal so field JSON can read and write it",
        "Vorgel.Engine", DiagnosticSeverity.Error, isEnabledByDefault: true);
}
