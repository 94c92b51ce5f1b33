using Vorgel.Engine.Serialization;

namespace Vorgel.Engine;

/// <summary>
/// A concrete component class with its base classes folded in: a name finds the nearest class's method (as a
/// derived class's method hides a base class's), and the fields run base classes first.
/// </summary>
internal sealed class ResolvedComponent
{
    private readonly Dictionary<string, Action<Component>> _methods = new(StringComparer.Ordinal);

    /// <param name="chain">The class's own members first, then each base class's up to Component.</param>
    public ResolvedComponent(IReadOnlyList<ComponentMembers> chain)
    {
        foreach (var members in chain)
            foreach (var (name, call) in members.methods)
                _methods.TryAdd(name, call);
        updates = DeclaresBelowComponent(chain, nameof(Component.Update));
        lateUpdates = DeclaresBelowComponent(chain, nameof(Component.LateUpdate));
        fields = chain.Reverse().SelectMany(m => m.fields).ToArray();
    }

    /// <summary>True when a class below Component overrides Update, so the component joins the update list.</summary>
    public bool updates { get; }

    public bool lateUpdates { get; }

    public SerializedField[] fields { get; }

    public Action<Component>? Method(string name) => _methods.GetValueOrDefault(name);

    private static bool DeclaresBelowComponent(IReadOnlyList<ComponentMembers> chain, string method)
    {
        foreach (var members in chain)
            if (members.methods.ContainsKey(method)) return members.type != typeof(Component);
        return false;
    }
}
