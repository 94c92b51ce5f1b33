using System.Numerics;

namespace Vorgel.Engine;

/// <summary>
/// A thing in a scene: a name, a tag, an active flag, a transform and components. Objects built with
/// <c>new</c> are inert until a scene, a template instantiation or a parent in a running world adopts them.
/// </summary>
public sealed class GameObject
{
    private bool _activeSelf = true;
    private Transform _transform;
    internal readonly List<Component> components = new();
    internal GameRuntime? runtime;
    internal bool destroyRequested;
    internal bool destroyed;
    internal bool lastActiveInHierarchy;
    internal int creationOrder;
    private GameRuntime? _activeWorld;
    private int _activeStamp;
    private bool _activeCached;

    /// <summary>Order in which the running world adopted the object; breaks draw-order ties.</summary>
    public int creationIndex => creationOrder;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        _transform = new Transform();
        AttachComponent(_transform);
        Components = new ComponentList(this);
        Children = new ChildList(this);
    }

    public string name { get; set; }

    public string tag { get; set; } = "Untagged";

    /// <summary>Kept when the scene changes.</summary>
    public bool dontDestroyOnLoad { get; set; }

    public Transform transform => _transform;

    /// <summary>
    /// The UI transform; the first access turns a plain transform into one (before the object is adopted).
    /// In builders: <c>rect = { sizeDelta = new(200, 60) }</c>.
    /// </summary>
    public RectTransform rect
    {
        get
        {
            // Later reads return the same RectTransform, so the conversion happens once.
            if (_transform is RectTransform r) return r;
            // Parents and children link to the transform instance itself, and a running world may
            // hold it too, so replacing it is only allowed while nothing else is connected to it.
            if (_transform.childCount > 0 || _transform.parent != null || runtime != null)
                throw new InvalidOperationException($"'{name}': give an object its rect before parenting it");
            var rt = new RectTransform { localPosition = _transform.localPosition, localScale = _transform.localScale };
            // Overwrites the slot of the old transform. Going through AttachComponent would append
            // a second transform, and GetComponent would still find the plain one first.
            components[0] = rt;
            rt.Attach(this);
            _transform = rt;
            return rt;
        }
    }

    /// <summary>Object-initializer access to the transform: <c>At = new(1, 2, 0)</c>.</summary>
    public Vector3 At { get => _transform.localPosition; set => _transform.localPosition = value; }

    public ComponentList Components { get; }

    public ChildList Children { get; }

    /// <summary>False from the end of the frame in which the object was destroyed.</summary>
    public bool exists => !destroyed;

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            var world = runtime;
            if (world != null && _activeWorld == world && _activeStamp == world.hierarchyStamp) return _activeCached;
            // Kept only when every object the answer rests on lives in the same world: each change to one of them
            // (SetActive, a new parent, leaving the parent) moves that world's stamp.
            bool active = true, keep = world != null;
            for (var go = this; go != null; go = go._transform.parent?.gameObject)
            {
                if (go.runtime != world) keep = false;
                if (!go._activeSelf) { active = false; break; }
            }
            if (keep) (_activeWorld, _activeStamp, _activeCached) = (world, world!.hierarchyStamp, active);
            return active;
        }
    }

    /// <summary>Initial active flag for builders; at run time use <see cref="SetActive"/>.</summary>
    public bool Active { get => _activeSelf; init => _activeSelf = value; }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        HierarchyChanged();
        OnHierarchyActiveMaybeChanged();
    }

    /// <summary>This object's active flag or parent changed: what its world remembers of active states is stale.</summary>
    internal void HierarchyChanged()
    {
        if (runtime != null) runtime.hierarchyStamp++;
    }

    internal void OnHierarchyActiveMaybeChanged()
    {
        if (runtime == null) return;
        runtime.RefreshActivation(this);
    }

    // Components -----------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        // Attaches before telling the runtime, so the component already has its gameObject when
        // the runtime handles it. Outside a world only the attaching happens.
        AttachComponent(component);
        runtime?.OnComponentAdded(component);
        return component;
    }

    private void AttachComponent(Component c)
    {
        // A component belongs to one object for good; sharing an instance between two objects
        // throws before either list changes.
        if (c.gameObjectOrNull != null) throw new InvalidOperationException($"{c.GetType().Name} already belongs to '{c.gameObjectOrNull.name}'");
        c.Attach(this);
        components.Add(c);
    }

    public T? GetComponent<T>() where T : class
    {
        // Searches in attachment order, so with several matches the first attached wins. T may be
        // an interface, and components marked removed are skipped although they are still in the
        // list.
        foreach (var c in components)
            if (c is T t && !c.removed) return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.removed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since its descendants are
        // inactive in the hierarchy as well.
        if (!includeInactive && !activeInHierarchy) return null;
        // Depth first: the object's own components come before its children's, and a child's
        // entire branch before the next sibling.
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        // Adds matches in the same order as GetComponentInChildren searches, parent before
        // children, into one shared list.
        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go.activeInHierarchy) return;
            into.AddRange(go.GetComponents<T>());
            foreach (var child in go._transform.children) Collect(child.gameObject, into, inactive);
        }
    }

    public bool CompareTag(string other) => tag == other;

    // World queries and lifetime -------------------------------------------------------------

    public static GameObject? Find(string name) => GameRuntime.Current.Find(name);

    public static GameObject? FindWithTag(string tag) => GameRuntime.Current.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => GameRuntime.Current.FindAllWithTag(tag);

    public static T? FindObjectOfType<T>() where T : class => GameRuntime.Current.FindObjectOfType<T>();

    public static GameObject Instantiate(Template template, Vector3 position, float rotation = 0f)
    {
        var go = template.Create();
        // Placement is set before Adopt, so whatever adoption triggers already sees it. Position
        // and rotation are written as local values.
        go._transform.localPosition = position;
        go._transform.localRotation = rotation;
        GameRuntime.Current.Adopt(go);
        return go;
    }

    public static GameObject Instantiate(Template template)
    {
        var go = template.Create();
        GameRuntime.Current.Adopt(go);
        return go;
    }

    /// <summary>Destroys the object at the end of this frame (or after <paramref name="delay"/> seconds of game time).</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj == null || obj.destroyed) return;
        // Without a world there is no end of frame to wait for, so the object counts as destroyed
        // at once and the delay is ignored.
        if (obj.runtime == null) { obj.destroyed = true; return; }
        obj.runtime.RequestDestroy(obj, delay);
    }

    public static void DontDestroyOnLoad(GameObject obj) => obj.dontDestroyOnLoad = true;

    public override string ToString() => $"GameObject '{name}'";

    // Initializer collections ----------------------------------------------------------------

    public sealed class ComponentList : IEnumerable<Component>
    {
        private readonly GameObject _owner;
        internal ComponentList(GameObject owner) => _owner = owner;
        public void Add(Component c) => _owner.AddComponent(c);
        /// <summary>
        /// Enumerates the live list, so adding a component inside a foreach over it makes the next
        /// step throw. Components marked removed are not filtered out here.
        /// </summary>
        public IEnumerator<Component> GetEnumerator() => _owner.components.GetEnumerator();
        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    public sealed class ChildList : IEnumerable<GameObject>
    {
        /// <summary>
        /// Keeps the owner and not its transform, because the rect getter may still swap the
        /// transform after this list is created.
        /// </summary>
        private readonly GameObject _owner;
        internal ChildList(GameObject owner) => _owner = owner;
        /// <summary>
        /// With worldPositionStays false, a position given to the child in its initializer counts
        /// as an offset from the parent.
        /// </summary>
        public void Add(GameObject child) => child._transform.SetParent(_owner._transform, worldPositionStays: false);
        public IEnumerator<GameObject> GetEnumerator() => _owner._transform.children.Select(t => t.gameObject).GetEnumerator();
        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
