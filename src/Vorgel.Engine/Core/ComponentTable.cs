using System.Collections.Concurrent;

namespace Vorgel.Engine;

/// <summary>
/// The member tables of every component class, filled at start-up by each assembly's generated registration,
/// and what a concrete class gets from its chain of base classes: the scheduler, the update lists and field JSON
/// read this instead of reflecting over the class at run time.
/// </summary>
public static class ComponentTable
{
    private static readonly ConcurrentDictionary<Type, ComponentMembers> Declared = new();
    private static readonly ConcurrentDictionary<Type, ResolvedComponent> Resolved = new();

    public static void Register(ComponentMembers members)
    {
        if (!Declared.TryAdd(members.type, members))
            throw new InvalidOperationException($"{members.type} is registered twice");
    }

    /// <summary>The members the class itself declares, or null when its assembly was built without the component generator.</summary>
    public static ComponentMembers? DeclaredBy(Type type) => Declared.GetValueOrDefault(type);

    internal static ResolvedComponent Of(Type type)
    {
        if (Resolved.TryGetValue(type, out var known)) return known;
        return Resolved.GetOrAdd(type, Resolve(type));
    }

    private static ResolvedComponent Resolve(Type type)
    {
        var chain = new List<ComponentMembers>();
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            chain.Add(DeclaredBy(t) ?? throw new InvalidOperationException(
                $"{t} has no member table: its assembly must be built with the Vorgel.Engine.Generators analyzer"));
        }
        return new ResolvedComponent(chain);
    }
}
