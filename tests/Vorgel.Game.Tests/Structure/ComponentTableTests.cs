using System.Reflection;
using Vorgel.Engine;
using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Structure;

/// <summary>
/// The member tables written at build time say what reflection over the same classes says: every component class
/// of the engine, the game and these tests has one, with the same schedulable methods and the same serialised
/// fields in the same order. A rule of the generator drifting from the engine's shows here.
/// </summary>
public sealed class ComponentTableTests
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static TheoryData<string> ComponentClasses()
    {
        var data = new TheoryData<string>();
        foreach (var t in new[] { typeof(Component).Assembly, typeof(GameManager).Assembly, typeof(ComponentTableTests).Assembly }
                     .SelectMany(a => a.GetTypes())
                     .Where(t => typeof(Component).IsAssignableFrom(t))
                     .OrderBy(t => t.FullName, StringComparer.Ordinal))
            data.Add(t.AssemblyQualifiedName!);
        return data;
    }

    [Fact]
    public void The_game_has_component_classes_to_compare()
    {
        Assert.True(ComponentClasses().Count > 100);
    }

    [Theory]
    [MemberData(nameof(ComponentClasses))]
    public void The_generated_table_matches_reflection(string typeName)
    {
        var type = Type.GetType(typeName, throwOnError: true)!;
        var members = ComponentTable.DeclaredBy(type);
        Assert.NotNull(members);
        Assert.Equal(ReflectedMethods(type), members.methodNames.Order(StringComparer.Ordinal));
        Assert.Equal(ReflectedFields(type), members.fieldNames);
    }

    // What the scheduler used to find by name: an instance method of no parameters returning nothing; methods the
    // compiler makes (lambdas, local functions, accessors) and explicit interface methods are not callable by name.
    private static IEnumerable<string> ReflectedMethods(Type t) =>
        t.GetMethods(Declared)
            .Where(m => m.GetParameters().Length == 0 && m.ReturnType == typeof(void) && !m.IsGenericMethodDefinition && !m.IsSpecialName)
            .Select(m => m.Name)
            .Where(n => !n.Contains('<') && !n.Contains('.'))
            .Order(StringComparer.Ordinal);

    // What field JSON used to read: public or [SerializeField], not read-only nor [NonSerialized], of a scalar or a
    // one-dimensional array or list of scalars or objects.
    private static IEnumerable<string> ReflectedFields(Type t) =>
        t.GetFields(Declared)
            .Where(f => (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), inherit: true)) && !f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), inherit: false))
            .Where(f => Serialisable(f.FieldType))
            .Select(f => f.Name);

    private static bool Serialisable(Type t)
    {
        if (Scalar(t)) return true;
        Type? element = t.IsArray && t.GetArrayRank() == 1 ? t.GetElementType()
            : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0]
            : null;
        return element != null && (Scalar(element) || !element.IsValueType);
    }

    private static bool Scalar(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(float) || t == typeof(double) || t == typeof(bool) || t == typeof(string) || t.IsEnum;
}
