using System.Collections.Concurrent;

namespace Vorgel.Engine;

/// <summary>
/// The member tables of every component class, filled at start-up by each assembly's generated registration,
/// and what a concrete class gets from its chain of base classes: the scheduler, the update lists and field JSON
/// read this instead of reflecting over the class at run time.
/// </summary>
public static class ComponentTable
{
    private static readonly ConcurrentDictionary<Type, Func<ComponentMembers>> Describers = new();
    private static readonly ConcurrentDictionary<Type, ComponentMembers> Declared = new();
    private static readonly ConcurrentDictionary<Type, ResolvedComponent> Resolved = new();

    /// <summary>
    /// Records how to describe a class; the description is built the first time the class is used, so start-up
    /// only fills this table and never touches the classes the game does not create.
    /// </summary>
    public static void Register(Type type, Func<ComponentMembers> describe)
    {
        if (!Describers.TryAdd(type, describe))
            throw new InvalidOperationException($"{type} is registered twice");
    }

    /// <summary>The members the class itself declares, or null when its assembly was built without the component generator.</summary>
    public static ComponentMembers? DeclaredBy(Type type)
    {
        if (Declared.TryGetValue(type, out var known)) return known;
        return Describers.TryGetValue(type, out var describe) ? Declared.GetOrAdd(type, describe()) : null;
    }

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
