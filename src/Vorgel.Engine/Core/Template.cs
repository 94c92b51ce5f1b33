namespace Vorgel.Engine;

/// <summary>A named factory of objects: the engine's prefab.</summary>
public sealed class Template
{
    private readonly Func<GameObject> _create;

    public Template(string name, Func<GameObject> create)
    {
        this.name = name;
        _create = create;
    }

    public string name { get; }

    /// <summary>Builds a fresh, unregistered copy.</summary>
    public GameObject Create() => _create();

    public override string ToString() => name;
}
