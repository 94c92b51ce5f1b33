using System.Reflection;

namespace Vorgel.Engine.Serialization;

/// <summary>A field that field JSON reads and writes, with what it holds.</summary>
internal sealed record SerializedField(FieldInfo Info, FieldShape Shape, Type ElementType, bool IsList)
{
    public string Name => Info.Name;
}
