using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Vorgel.Engine.Serialization;

/// <summary>
/// The serialised fields of a type, base classes first, each class in declared order: public instance fields
/// and those marked <see cref="SerializeFieldAttribute"/>; read-only and [NonSerialized] fields are left out,
/// and so are single object references and fields of other types.
/// </summary>
internal static class SerializedFieldTable
{
    private static readonly ConcurrentDictionary<Type, SerializedField[]> Cache = new();

    public static SerializedField[] Of([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type)
    {
        if (Cache.TryGetValue(type, out var known)) return known;
        return Cache.GetOrAdd(type, Build(type));
    }

    /// <summary>GetFields lists a class's own fields in declaration order, under the JIT and ahead of time alike.</summary>
    private static SerializedField[] Build([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type)
    {
        var perClass = new Stack<FieldInfo[]>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            perClass.Push(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        var fields = new List<SerializedField>();
        foreach (var declared in perClass)
        {
            foreach (var f in declared)
            {
                if (!Takes(f)) continue;
                var shaped = Shape(f);
                if (shaped != null) fields.Add(shaped);
            }
        }
        return fields.ToArray();
    }

    private static bool Takes(FieldInfo f) =>
        (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), inherit: true)) && !f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), inherit: false);

    private static SerializedField? Shape(FieldInfo f)
    {
        var t = f.FieldType;
        if (JsonScalar.IsScalar(t)) return new SerializedField(f, FieldShape.Scalar, t, IsList: false);
        Type? element = t.IsArray && t.GetArrayRank() == 1 ? t.GetElementType()
            : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0]
            : null;
        if (element == null) return null;
        bool isList = !t.IsArray;
        if (JsonScalar.IsScalar(element)) return new SerializedField(f, FieldShape.ScalarList, element, isList);
        if (!element.IsValueType) return new SerializedField(f, FieldShape.ReferenceList, element, isList);
        return null;
    }
}
