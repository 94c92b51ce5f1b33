using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Vorgel.Engine.Generators;

/// <summary>A component the generator cannot describe, with where it is declared (kept as values, not as a syntax tree).</summary>
internal sealed record ComponentProblem(DiagnosticDescriptor descriptor, string subject, string path, TextSpan span, LinePositionSpan lines)
{
    public Diagnostic ToDiagnostic() => Diagnostic.Create(descriptor, Location.Create(path, span, lines), subject);

    public static ComponentProblem At(DiagnosticDescriptor descriptor, string subject, Location location)
    {
        var lines = location.GetLineSpan();
        return new ComponentProblem(descriptor, subject, lines.Path, location.SourceSpan, lines.Span);
    }
}
