using Microsoft.CodeAnalysis;

namespace Vorgel.Engine.Generators;

/// <summary>A serialised field's shape as the engine's FieldShape member name, and the type of what it holds.</summary>
internal sealed record FieldShapeText(string shape, ITypeSymbol element);
