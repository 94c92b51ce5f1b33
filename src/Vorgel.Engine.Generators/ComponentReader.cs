/*
 * Turns a component class into source text for a member table, in two stages: MayBeComponent
 * filters on syntax, then Read consults the semantic model. Read yields null for classes that are
 * not its concern, an entry holding a problem for those it cannot describe, and otherwise the
 * generated class with its registration statement. AddMethod and AddField append to two builders
 * side by side: a fluent call chain, and the accessor stubs that chain needs. Read joins both
 * inside one generated class.
 */
using System.Linq;
using System.Text;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Vorgel.Engine.Generators;

/// <summary>
/// Reads one class deriving from the engine's Component (or Component itself) into the text of its member table:
/// its own parameterless void instance methods, which the scheduler calls by name, and its own serialised fields in
/// declared order with get/set delegates. Members the assembly cannot name directly (private, protected) are reached
/// through UnsafeAccessor, so no class has to change for it.
/// </summary>
internal static class ComponentReader
{
    /// <summary>
    /// The global:: prefix keeps a namespace or type in the component's own project from capturing
    /// the name.
    /// </summary>
    private const string Engine = "global::Vorgel.Engine.";

    /// <summary>
    /// Looks at the node's kind alone, because it runs on syntax before any symbol is resolved;
    /// Read does the costlier base type check.
    /// </summary>
    public static bool MayBeComponent(SyntaxNode node) => node is ClassDeclarationSyntax;

    public static ComponentEntry? Read(GeneratorSyntaxContext context, CancellationToken cancel)
    {
        var node = (ClassDeclarationSyntax)context.Node;
        if (context.SemanticModel.GetDeclaredSymbol(node, cancel) is not INamedTypeSymbol type || !IsComponent(type)) return null;
        // A partial class is read once, at its first declaration.
        var first = type.DeclaringSyntaxReferences[0];
        // Each part of a partial class arrives as its own node with the same symbol. Tree and span
        // are both compared, since parts in different files can have equal spans.
        if (first.SyntaxTree != node.SyntaxTree || first.Span != node.Span) return null;

        var compilation = context.SemanticModel.Compilation;
        string typeName = type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
        var where = node.Identifier.GetLocation();
        // Tested before anything is written, because the text below spells the type in typeof and
        // in casts, which needs a closed class.
        if (IsGeneric(type)) return Failed(typeName, ComponentProblem.At(ComponentDiagnostics.Generic, typeName, where));
        // Internal is enough here, but a private nested class is not: even an accessor stub has to
        // name the type of its self parameter.
        if (!compilation.IsSymbolAccessibleWithin(type, compilation.Assembly))
            return Failed(typeName, ComponentProblem.At(ComponentDiagnostics.Unreachable, typeName, where));

        var describe = new StringBuilder();
        var accessors = new StringBuilder();
        // Opens an expression that AddMethod and AddField extend with .Method and .Field calls;
        // the semicolon after the loop closes it.
        describe.Append("    public static ").Append(Engine).Append("ComponentMembers Describe() => new ").Append(Engine)
            .Append("ComponentMembers(typeof(").Append(typeName).Append("))");

        // GetMembers leaves out inherited members, so this table holds what the class itself
        // declares.
        foreach (var member in type.GetMembers())
        {
            cancel.ThrowIfCancellationRequested();
            if (member is IMethodSymbol method && IsScheduledMethod(method))
                AddMethod(describe, accessors, typeName, method, compilation.IsSymbolAccessibleWithin(method, compilation.Assembly));
            else if (member is IFieldSymbol field && IsSerialised(field) && ShapeOf(field.Type) is { } shape)
            {
                // The field's type is written out in typeof, in the setter's cast and in any stub,
                // so an accessor cannot get round a type the assembly may not name. One such field
                // fails the whole class.
                if (!compilation.IsSymbolAccessibleWithin(field.Type, compilation.Assembly))
                    return Failed(typeName, ComponentProblem.At(ComponentDiagnostics.UnreachableFieldType, typeName + "." + field.Name, field.Locations[0]));
                // An inaccessible field, unlike an inaccessible type, is no failure: the flag just
                // selects a stub over direct access.
                AddField(describe, accessors, typeName, field, shape, compilation.IsSymbolAccessibleWithin(field, compilation.Assembly));
            }
        }
        describe.Append(";\n");

        string className = ClassName(typeName);
        var text = new StringBuilder();
        // A file-scoped class is visible only within its source file, so the registration
        // statement has to be emitted into the same file as this text.
        text.Append("file static class ").Append(className).Append("\n{\n").Append(describe).Append(accessors).Append("}\n");
        return new ComponentEntry(typeName, Engine + "ComponentTable.Register(typeof(" + typeName + "), " + className + ".Describe);", text.ToString(), null);
    }

    /// <summary>
    /// The texts stay empty, so a failed class contributes its diagnostic and no code.
    /// </summary>
    private static ComponentEntry Failed(string typeName, ComponentProblem problem) => new(typeName, "", "", problem);

    private static bool IsComponent(INamedTypeSymbol type)
    {
        // Starts at the type itself, so Component qualifies along with its descendants. The
        // namespace check keeps out unrelated classes of the same name.
        for (INamedTypeSymbol? t = type; t != null; t = t.BaseType)
            if (t.Name == "Component" && t.ContainingNamespace.ToDisplayString() == "Vorgel.Engine") return true;
        return false;
    }

    private static bool IsGeneric(INamedTypeSymbol type)
    {
        // Walks outwards because a plain class nested in Outer<T> is generic too, though it has no
        // type parameters of its own.
        for (var t = type; t != null; t = t.ContainingType)
            if (t.TypeParameters.Length > 0) return true;
        return false;
    }

    /// <summary>What the scheduler finds by name: an instance method with no parameters that returns nothing.</summary>
    private static bool IsScheduledMethod(IMethodSymbol m) =>
        m.MethodKind == MethodKind.Ordinary && !m.IsStatic && m.Parameters.Length == 0 && m.ReturnsVoid && !m.IsGenericMethod
        && !(m.IsPartialDefinition && m.PartialImplementationPart == null);

    /// <summary>Public fields and those marked SerializeField, neither read-only nor NonSerialized.</summary>
    private static bool IsSerialised(IFieldSymbol f) =>
        !f.IsStatic && !f.IsConst && !f.IsReadOnly && !f.IsImplicitlyDeclared
        && (f.DeclaredAccessibility == Accessibility.Public || f.GetAttributes().Any(a => Is(a.AttributeClass, "Vorgel.Engine.SerializeFieldAttribute")))
        && !f.GetAttributes().Any(a => Is(a.AttributeClass, "System.NonSerializedAttribute"));

    private static bool Is(INamedTypeSymbol? type, string fullName)
    {
        // Following base types means an attribute derived from the named one also counts.
        for (var t = type; t != null; t = t.BaseType)
            if (t.ToDisplayString() == fullName) return true;
        return false;
    }

    /// <summary>Scalars, and one-dimensional arrays or lists of scalars or of objects; anything else is not serialised.</summary>
    private static FieldShapeText? ShapeOf(ITypeSymbol t)
    {
        // An int gives Scalar with int, and List<int> gives ScalarList with int. An int[,], a List
        // of structs or a single object reference gives null, and Read then passes over the field
        // silently.
        if (IsScalar(t)) return new FieldShapeText("Scalar", t);
        ITypeSymbol? element = t is IArrayTypeSymbol { Rank: 1 } array ? array.ElementType
            : t is INamedTypeSymbol { IsGenericType: true } named && named.OriginalDefinition.ToDisplayString() == "System.Collections.Generic.List<T>" ? named.TypeArguments[0]
            : null;
        if (element == null) return null;
        // Must come before the reference test: string is a reference type, and string[] would
        // otherwise become a ReferenceList.
        if (IsScalar(element)) return new FieldShapeText("ScalarList", element);
        if (element.IsReferenceType) return new FieldShapeText("ReferenceList", element);
        return null;
    }

    /// <summary>
    /// Enums are matched by kind because their SpecialType is not that of the underlying integer.
    /// </summary>
    private static bool IsScalar(ITypeSymbol t) =>
        t.SpecialType is SpecialType.System_Int32 or SpecialType.System_Int64 or SpecialType.System_Single or SpecialType.System_Double
            or SpecialType.System_Boolean or SpecialType.System_String
        || t.TypeKind == TypeKind.Enum;

    private static void AddMethod(StringBuilder describe, StringBuilder accessors, string typeName, IMethodSymbol m, bool direct)
    {
        // For a class global::Game.Claw, a public Update becomes ((global::Game.Claw)c).Update(),
        // and a private one m_Update((global::Game.Claw)c).
        string call = direct ? $"(({typeName})c).{Identifier(m.Name)}()" : $"m_{m.Name}(({typeName})c)";
        describe.Append("\n        .Method(").Append(Literal(m.Name)).Append(", static c => ").Append(call).Append(')');
        if (direct) return;
        // The stub's own name carries the m_ prefix, so Name has to give the runtime the real
        // method name.
        accessors.Append("\n    [global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind.Method, Name = ")
            .Append(Literal(m.Name)).Append(")]\n    private static extern void m_").Append(m.Name).Append('(').Append(typeName).Append(" self);\n");
    }

    private static void AddField(StringBuilder describe, StringBuilder accessors, string typeName, IFieldSymbol f, FieldShapeText shape, bool direct)
    {
        string fieldType = f.Type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
        // This text serves both as the getter's value and as the target of the setter's
        // assignment.
        string place = direct ? $"(({typeName})c).{Identifier(f.Name)}" : $"f_{f.Name}(({typeName})c)";
        describe.Append("\n        .Field(").Append(Literal(f.Name)).Append(", ").Append(Engine).Append("Serialization.FieldShape.").Append(shape.shape)
            .Append(", typeof(").Append(fieldType).Append("), typeof(").Append(shape.element.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat))
            .Append("), static c => ").Append(place).Append(", static (c, v) => ").Append(place).Append(" = (").Append(fieldType).Append(")v)");
        if (direct) return;
        // Returning by ref is what makes a call to the stub assignable, as the setter requires.
        accessors.Append("\n    [global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = ")
            .Append(Literal(f.Name)).Append(")]\n    private static extern ref ").Append(fieldType).Append(" f_").Append(f.Name).Append('(').Append(typeName).Append(" self);\n");
    }

    private static string Identifier(string name) => SyntaxFacts.GetKeywordKind(name) != SyntaxKind.None ? "@" + name : name;

    private static string Literal(string text) => SymbolDisplay.FormatLiteral(text, quote: true);

    /// <summary>A class name unique per component: dots become underscores, underscores are doubled first.</summary>
    private static string ClassName(string typeName) =>
        "Members_" + typeName.Replace("global::", "").Replace("_", "__").Replace(".", "_");
}
