using Vorgel.Engine.Serialization;

namespace Vorgel.Engine;

/// <summary>
/// One component class's own members as the build recorded them: the parameterless methods the scheduler calls
/// by name, and the serialised fields in declared order with their get/set. Written by the component generator,
/// one per class, and registered with <see cref="ComponentTable"/> when its assembly loads.
/// </summary>
public sealed class ComponentMembers
{
    private readonly Dictionary<string, Action<Component>> _methods = new(StringComparer.Ordinal);
    private readonly List<SerializedField> _fields = new();

    public ComponentMembers(Type type) => this.type = type;

    public Type type { get; }

    public IEnumerable<string> methodNames => _methods.Keys;

    public IEnumerable<string> fieldNames => _fields.Select(f => f.Name);

    internal IReadOnlyDictionary<string, Action<Component>> methods => _methods;

    internal IReadOnlyList<SerializedField> fields => _fields;

    public ComponentMembers Method(string name, Action<Component> call)
    {
        _methods.Add(name, call);
        return this;
    }

    public ComponentMembers Field(string name, FieldShape shape, Type fieldType, Type elementType, Func<Component, object?> get, Action<Component, object?> set)
    {
        _fields.Add(new SerializedField(name, shape, fieldType, elementType, IsList: shape != FieldShape.Scalar && !fieldType.IsArray, get, set));
        return this;
    }
}
