using System.Collections;

namespace Vorgel.Engine.Serialization;

/// <summary>
/// A JSON object read once against one component type (<see cref="FieldJson.Prepare"/>), to be written over any
/// number of components of that type. It holds only immutable values and never hands out its arrays, so one can be
/// shared by runtimes on several threads.
/// </summary>
public sealed class FieldOverwrite
{
    private readonly (SerializedField field, object? value)[] _assignments;

    internal FieldOverwrite(Type componentType, (SerializedField field, object? value)[] assignments)
    {
        this.componentType = componentType;
        _assignments = assignments;
    }

    /// <summary>The exact component type the fields were looked up on.</summary>
    public Type componentType { get; }

    public void ApplyTo(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.GetType() != componentType)
            throw new ArgumentException($"prepared for {componentType.Name}, given {component.GetType().Name}", nameof(component));
        foreach (var (field, value) in _assignments)
        {
            if (field.IsList) Refill(field.Get(component) as IList, (Array)value!);
            // Each component gets an array of its own, as a fresh read would give it.
            else field.Set(component, value is Array array ? array.Clone() : value);
        }
    }

    private static void Refill(IList? list, Array items)
    {
        if (list == null) return;
        list.Clear();
        foreach (var item in items) list.Add(item);
    }
}
