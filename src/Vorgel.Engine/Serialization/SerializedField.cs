namespace Vorgel.Engine.Serialization;

/// <summary>A field that field JSON reads and writes, with what it holds and the generated get/set that reach it.</summary>
internal sealed record SerializedField(
    string Name, FieldShape Shape, Type FieldType, Type ElementType, bool IsList,
    Func<Component, object?> Get, Action<Component, object?> Set);
