using System.Collections;
using Vorgel.Engine.Physics;
using Vorgel.Engine.Scheduling;

namespace Vorgel.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Callbacks follow the usual engine order:
/// Awake when the object first becomes active in a running world, OnEnable/OnDisable when shown or hidden,
/// Start before the first Update, Update every frame (also at time scale 0), OnDestroy at the end of the
/// frame in which the object was destroyed.
/// The scheduler, the update lists and field JSON find members of the concrete type in <see cref="ComponentTable"/>,
/// which the component generator fills at build time, so nothing here reflects over a component at run time.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    internal bool awoken;
    internal bool started;
    internal bool enabledCallbackRan;
    internal bool removed;
    internal List<ScheduledCall>? scheduled;
    internal List<Coroutine>? coroutines;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    internal GameObject? gameObjectOrNull => _gameObject;

    internal void Attach(GameObject owner) => _gameObject = owner;

    public Transform transform => gameObject.transform;

    public RectTransform rectTransform => gameObject.rect;

    public string name => gameObject.name;

    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    /// <summary>False once the object (or this component) has been destroyed at the end of a frame.</summary>
    public bool exists => _gameObject != null && _gameObject.exists && !removed;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _gameObject?.runtime?.OnComponentEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && _gameObject != null && _gameObject.activeInHierarchy;

    protected internal GameRuntime runtime => gameObject.runtime ?? GameRuntime.Current;

    // Lifecycle ------------------------------------------------------------------------------

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    // Components -----------------------------------------------------------------------------

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    // Scheduling by name ---------------------------------------------------------------------

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => runtime.scheduler.Schedule(this, methodName, delay, -1f);

    /// <summary>
    /// Calls <paramref name="methodName"/> after <paramref name="delay"/> seconds and then every <paramref name="interval"/> seconds.
    /// A delay of 0 or less makes the first call at once.
    /// </summary>
    public void InvokeRepeating(string methodName, float delay, float interval) => runtime.scheduler.Schedule(this, methodName, delay, interval);

    public void CancelInvoke(string methodName) => runtime.scheduler.Cancel(this, methodName);

    public void CancelInvoke() => runtime.scheduler.CancelAll(this);

    public bool IsInvoking(string methodName) => runtime.scheduler.IsScheduled(this, methodName);

    public bool IsInvoking() => runtime.scheduler.IsScheduled(this, null);

    // Routines -------------------------------------------------------------------------------

    /// <summary>Runs the routine up to its first yield at once, then resumes it on the main loop.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => runtime.coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine routine) => runtime.coroutines.Stop(routine);

    public void StopAllCoroutines() => runtime.coroutines.StopAll(this);

    // Objects --------------------------------------------------------------------------------

    public static void Destroy(GameObject? obj, float delay = 0f) => GameObject.Destroy(obj, delay);

    public static void Destroy(Component? component) => component?.gameObjectOrNull?.runtime?.DestroyComponent(component);

    public static GameObject Instantiate(Template template, System.Numerics.Vector3 position, float rotation = 0f) =>
        GameObject.Instantiate(template, position, rotation);

    public static GameObject Instantiate(Template template) => GameObject.Instantiate(template);

    /// <summary>True when the reference names a live component (the engine's "still exists" test).</summary>
    public static bool Exists(Component? c) => c != null && c.exists;
}
