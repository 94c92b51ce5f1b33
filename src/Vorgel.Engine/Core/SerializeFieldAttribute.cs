namespace Vorgel.Engine;

/// <summary>Makes a non-public field take part in field JSON like a public one.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class SerializeFieldAttribute : Attribute
{
}
