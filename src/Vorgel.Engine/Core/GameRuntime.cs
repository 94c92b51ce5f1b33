using System.Numerics;
using Vorgel.Engine.Devices;
using Vorgel.Engine.Physics;
using Vorgel.Engine.Scheduling;
using Vorgel.Engine.Timing;
using Vorgel.Engine.Tweens;
using Vorgel.Engine.UI;

namespace Vorgel.Engine;

/// <summary>
/// One running game: the objects of the current scene (and those kept across scenes), the clocks, the scheduler
/// and the devices. The objects live in fixed ticks (<see cref="Tick"/>: starts, UI input, updates, scheduled
/// calls, routines, physics, tweens, late updates, then end-of-tick destruction, scene change and store flush);
/// <see cref="Step"/> runs as many ticks as a span of real time asks for, so what happens depends on the ticks
/// only, never on how the host's frames were spaced.
/// </summary>
public sealed partial class GameRuntime
{
    [ThreadStatic] private static GameRuntime? _current;

    private readonly Dictionary<string, Scene> _scenes = new(StringComparer.Ordinal);
    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _pendingStarts = new();
    private readonly List<GameObject> _pendingDestroy = new();
    private readonly List<(GameObject obj, double due)> _delayedDestroy = new();
    private readonly List<GameObject> _buildQueue = new();
    private Component[] _frameSnapshot = Array.Empty<Component>();
    private bool _updatersHoldRemoved;
    private int _buildDepth;
    private int _creationCounter;
    private readonly InputFrame _polled = new();
    private string? _pendingScene;
    private bool _paused;
    private double _owedSeconds;
    private bool _edgesSeen;

    public GameRuntime(RuntimeDevices devices)
    {
        this.devices = devices;
        clock = new GameClock();
        scheduler = new Scheduler(clock, ReportError);
        coroutines = new CoroutineRunner(clock, ReportError);
        physics = new Physics2DWorld(this);
        tweens = new TweenRunner(ReportError);
        ui = new UiSystem(this);
        camera = new Camera(this);
        inputFrame = new InputFrame();
        _current = this;
    }

    /// <summary>The runtime of the calling thread; hosts set it before every frame.</summary>
    public static GameRuntime Current
    {
        // The throw lives apart so that this getter, which every facade calls, is inlined.
        get => _current ?? NoCurrent();
        set => _current = value;
    }

    public static bool HasCurrent => _current != null;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static GameRuntime NoCurrent() => throw new InvalidOperationException("no game runtime is running on this thread");

    public RuntimeDevices devices { get; }
    public GameClock clock { get; }
    public Scheduler scheduler { get; }
    public CoroutineRunner coroutines { get; }
    public Physics2DWorld physics { get; }
    public TweenRunner tweens { get; }
    public UiSystem ui { get; }
    public Camera camera { get; }
    /// <summary>The input the current tick sees; edges polled between two ticks reach the next one.</summary>
    public InputFrame inputFrame { get; }

    /// <summary>
    /// The most ticks one <see cref="Step"/> runs; the rest are owed and run by later steps, so a stalled machine
    /// catches up in ticks without one long frame. Unbounded unless a host sets it.
    /// </summary>
    public int maxTicksPerStep { get; set; } = int.MaxValue;

    /// <summary>Owed time beyond this is forgotten (the game runs behind real time rather than spiral).</summary>
    public float maxOwedSeconds { get; set; } = float.PositiveInfinity;

    /// <summary>What the game keeps per runtime instead of in process-wide statics: see <see cref="RuntimeSlot{T}"/>.</summary>
    internal RuntimeSlotValues slotValues { get; } = new();

    /// <summary>Window size in pixels; the host keeps it current.</summary>
    public Vector2 screenSize { get; set; } = new(1280, 720);

    public string activeSceneName { get; private set; } = "";

    public bool isApplicationPaused => _paused;

    /// <summary>Receives exceptions thrown by game code; the default logs them. Hosts for tests rethrow.</summary>
    public Action<Exception, string>? onError { get; set; }

    /// <summary>
    /// Raised at the start of every tick, after the starts and before the input and the updates: the one place in
    /// a tick where inputs asked for during the tick before take effect, so they act alike however they came.
    /// </summary>
    public event Action? tickBegan;

    /// <summary>Called after a scene has been built, with its name.</summary>
    public event Action<string>? sceneLoaded;

    public IReadOnlyList<GameObject> objects => _objects;

    internal int delayedDestroyCount => _delayedDestroy.Count;

    /// <summary>
    /// Moves whenever an object of this world is shown, hidden or given another parent, or gains or loses a component:
    /// what is found by walking up the parents (see GameObject.activeInHierarchy) may be kept while it stays.
    /// </summary>
    internal int hierarchyStamp;

    // Scenes ---------------------------------------------------------------------------------

    public void RegisterScene(Scene scene) => _scenes[scene.name] = scene;

    public bool HasScene(string name) => _scenes.ContainsKey(name);

    public IEnumerable<string> sceneNames => _scenes.Keys;

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!_scenes.ContainsKey(name))
        {
            Log.Error($"no scene named '{name}'");
            return;
        }
        _pendingScene = name;
    }

    /// <summary>Builds a scene at once (used by hosts for the first scene, outside a frame).</summary>
    public void LoadSceneNow(string name)
    {
        _current = this;
        _pendingScene = null;
        SwitchScene(name);
    }

    private void SwitchScene(string name)
    {
        if (!_scenes.TryGetValue(name, out var scene)) { Log.Error($"no scene named '{name}'"); return; }
        foreach (var go in _objects.ToArray())
            if (go.transform.parent == null && !go.dontDestroyOnLoad && !go.destroyed) DestroyNow(go);
        // Teardown callbacks may destroy kept objects; they go before the new scene sees them.
        DestroyPending();
        _delayedDestroy.RemoveAll(d => d.obj.destroyed);
        tweens.Clear();
        physics.Clear();
        activeSceneName = name;
        BeginBuild();
        try { scene.build(new SceneContext(this, name)); }
        catch (Exception e) { ReportError(e, $"building scene '{name}'"); }
        finally { EndBuild(); }
        RaiseSceneLoaded(name);
        // What the new scene destroyed while waking (a duplicate singleton) must never start.
        DestroyPending();
    }

    private void RaiseTickBegan()
    {
        if (tickBegan == null) return;
        try { tickBegan(); }
        catch (Exception e) { ReportError(e, "tickBegan listener"); }
    }

    // Each listener is guarded: one that throws must not keep the others, or the rest of the frame, from running.
    private void RaiseSceneLoaded(string name)
    {
        if (sceneLoaded == null) return;
        foreach (var listener in sceneLoaded.GetInvocationList())
        {
            try { ((Action<string>)listener)(name); }
            catch (Exception e) { ReportError(e, $"sceneLoaded listener for '{name}'"); }
        }
    }

    internal void BeginBuild() => _buildDepth++;

    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        var queued = _buildQueue.ToArray();
        _buildQueue.Clear();
        foreach (var go in queued) RefreshActivation(go);
    }

    // Frame ----------------------------------------------------------------------------------

    /// <summary>
    /// One frame of the host: polls the input and the devices, then runs the ticks <paramref name="realDeltaSeconds"/>
    /// (with what was owed before) asks for, at most <see cref="maxTicksPerStep"/>. Returns the ticks run.
    /// </summary>
    public int Step(float realDeltaSeconds)
    {
        _current = this;
        if (realDeltaSeconds < 0 || float.IsNaN(realDeltaSeconds)) realDeltaSeconds = 0;
        devices.input.Poll(_polled);
        if (_edgesSeen) inputFrame.ClearEdges();
        _edgesSeen = false;
        inputFrame.Take(_polled);
        devices.audio.Update(realDeltaSeconds);
        devices.http.Pump();
        _owedSeconds = Math.Min(_owedSeconds + realDeltaSeconds, maxOwedSeconds);
        // A tick owed to within a thousandth runs now: frames of exactly 1/60 s must give one tick each.
        int due = (int)Math.Floor(_owedSeconds * GameClock.TICKS_PER_SECOND + 1e-3);
        int ticks = Math.Min(due, maxTicksPerStep);
        _owedSeconds = Math.Max(0, _owedSeconds - ticks / (double)GameClock.TICKS_PER_SECOND);
        for (int i = 0; i < ticks; i++) Tick();
        return ticks;
    }

    /// <summary>One fixed tick of the objects, with the input polled so far.</summary>
    public void Tick()
    {
        _current = this;
        // Edges belong to the first tick after they were polled.
        if (_edgesSeen) inputFrame.ClearEdges();
        _edgesSeen = true;
        clock.AdvanceTick();
        RunPendingStarts();
        RaiseTickBegan();
        ui.ProcessInput(inputFrame);
        RunUpdates(_updaters, static c => c.Update(), "Update");
        scheduler.RunDue();
        coroutines.RunDue();
        physics.Step(clock.deltaTime);
        tweens.Step(clock.deltaTime, clock.unscaledDeltaTime);
        RunUpdates(_lateUpdaters, static c => c.LateUpdate(), "LateUpdate");
        EndOfFrame();
    }

    private void RunPendingStarts()
    {
        int guard = 0;
        while (_pendingStarts.Count > 0 && guard++ < 64)
        {
            var batch = _pendingStarts.ToArray();
            _pendingStarts.Clear();
            foreach (var c in batch)
            {
                if (c.started || !c.exists || !c.isActiveAndEnabled) continue;
                c.started = true;
                Call(c, static x => x.Start(), "Start");
            }
        }
    }

    private void RunUpdates(List<Component> list, Action<Component> call, string what)
    {
        if (_updatersHoldRemoved)
        {
            _updaters.RemoveAll(static c => c.removed);
            _lateUpdaters.RemoveAll(static c => c.removed);
            _updatersHoldRemoved = false;
        }
        int n = list.Count;
        if (_frameSnapshot.Length < n) _frameSnapshot = new Component[Math.Max(n, _frameSnapshot.Length * 2)];
        list.CopyTo(_frameSnapshot);
        for (int i = 0; i < n; i++)
        {
            var c = _frameSnapshot[i];
            _frameSnapshot[i] = null!;
            if (!c.started || c.removed || !c.isActiveAndEnabled) continue;
            var go = c.gameObjectOrNull;
            if (go == null || go.destroyed) continue;
            Call(c, call, what);
        }
    }

    private void EndOfFrame()
    {
        if (_delayedDestroy.Count > 0)
        {
            double now = clock.time + GameClock.DUE_SLACK;
            // An object destroyed early leaves the list at once instead of being held until its time.
            for (int i = _delayedDestroy.Count - 1; i >= 0; i--)
            {
                var (obj, due) = _delayedDestroy[i];
                if (due > now && !obj.destroyed) continue;
                RequestDestroy(obj, 0);
                _delayedDestroy.RemoveAt(i);
            }
        }
        DestroyPending();
        if (_pendingScene != null)
        {
            var next = _pendingScene;
            _pendingScene = null;
            SwitchScene(next);
        }
        devices.store.Flush();
    }

    private void DestroyPending()
    {
        int guard = 0;
        while (_pendingDestroy.Count > 0 && guard++ < 16)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var go in batch) DestroyNow(go);
        }
    }

    /// <summary>The application was sent to the background (true) or came back (false).</summary>
    public void SetApplicationPaused(bool paused)
    {
        _current = this;
        if (_paused == paused) return;
        _paused = paused;
        foreach (var go in _objects.ToArray())
            foreach (var c in go.components.ToArray())
                if (c.awoken && !c.removed && !go.destroyed)
                    Call(c, x => x.OnApplicationPause(paused), "OnApplicationPause");
    }

    /// <summary>Flushes what must survive the process: called by hosts on exit.</summary>
    public void Shutdown() => devices.store.Flush();

    /// <summary>
    /// Destroys every object, kept ones included, running their OnDisable/OnDestroy: a world that ends this way
    /// leaves no single instance behind for the next world in the same process.
    /// </summary>
    public void DestroyAll()
    {
        _current = this;
        foreach (var go in _objects.ToArray())
            if (go.transform.parent == null && !go.destroyed) DestroyNow(go);
        _pendingDestroy.Clear();
        _delayedDestroy.Clear();
    }

    // Registration and activation ------------------------------------------------------------

    /// <summary>Brings an object tree into the running world (Awake/OnEnable now, or at the end of a scene build).</summary>
    public void Adopt(GameObject root)
    {
        if (root.runtime == this) return;
        SetRuntime(root);
        if (_buildDepth > 0 && root.transform.parent == null) { _buildQueue.Add(root); return; }
        if (_buildDepth > 0 && root.transform.parent?.gameObject.lastActiveInHierarchy != true) return;
        RefreshActivation(root);
    }

    private void SetRuntime(GameObject go)
    {
        go.HierarchyChanged();
        go.runtime = this;
        hierarchyStamp++;
        go.creationOrder = _creationCounter++;
        _objects.Add(go);
        foreach (var c in go.components) Track(c);
        foreach (var child in go.transform.children) SetRuntime(child.gameObject);
    }

    private void Track(Component c)
    {
        var members = ComponentTable.Of(c.GetType());
        if (members.updates) _updaters.Add(c);
        if (members.lateUpdates) _lateUpdaters.Add(c);
    }

    internal void OnComponentAdded(Component c)
    {
        var go = c.gameObject;
        hierarchyStamp++;
        Track(c);
        if (_buildDepth > 0 && !go.lastActiveInHierarchy) return;
        if (go.activeInHierarchy) Activate(c);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        var go = c.gameObjectOrNull;
        if (go == null || go.runtime != this || !go.activeInHierarchy || !c.awoken) return;
        if (c.enabled && !c.enabledCallbackRan) { RunOnEnable(c); QueueStart(c); }
        else if (!c.enabled) RunOnDisable(c);
    }

    /// <summary>Runs Awake/OnEnable or OnDisable on a subtree whose active-in-hierarchy state may have changed.</summary>
    internal void RefreshActivation(GameObject go)
    {
        if (go.destroyed) return;
        bool now = go.activeInHierarchy;
        if (now != go.lastActiveInHierarchy)
        {
            go.lastActiveInHierarchy = now;
            foreach (var c in go.components.ToArray())
            {
                if (c.removed) continue;
                if (now) Activate(c);
                else Deactivate(c);
            }
        }
        foreach (var child in go.transform.children.ToArray()) RefreshActivation(child.gameObject);
    }

    private void Activate(Component c)
    {
        if (!c.awoken)
        {
            c.awoken = true;
            Call(c, static x => x.Awake(), "Awake");
            if (c.removed || c.gameObject.destroyed || !c.gameObject.activeInHierarchy) return;
        }
        if (c.enabled) RunOnEnable(c);
        QueueStart(c);
    }

    private void Deactivate(Component c)
    {
        RunOnDisable(c);
        coroutines.StopAll(c);
    }

    // OnEnable and OnDisable alternate: each runs only when the other ran last.
    private void RunOnEnable(Component c)
    {
        if (c.enabledCallbackRan) return;
        c.enabledCallbackRan = true;
        Call(c, static x => x.OnEnable(), "OnEnable");
    }

    private void RunOnDisable(Component c)
    {
        if (!c.enabledCallbackRan) return;
        c.enabledCallbackRan = false;
        Call(c, static x => x.OnDisable(), "OnDisable");
    }

    private void QueueStart(Component c)
    {
        if (!c.started && c.enabled) _pendingStarts.Add(c);
    }

    // Destruction ----------------------------------------------------------------------------

    internal void RequestDestroy(GameObject go, float delay)
    {
        if (go.destroyed) return;
        if (delay > 0) { _delayedDestroy.Add((go, clock.time + delay)); return; }
        if (go.destroyRequested) return;
        go.destroyRequested = true;
        _pendingDestroy.Add(go);
    }

    internal void DestroyComponent(Component c)
    {
        if (c is Transform || c.removed) return;
        RunOnDisable(c);
        if (c.awoken) Call(c, static x => x.OnDestroy(), "OnDestroy");
        Forget(c);
        c.gameObject.components.Remove(c);
    }

    private void DestroyNow(GameObject go)
    {
        if (go.destroyed) return;
        foreach (var child in go.transform.children.ToArray()) DestroyNow(child.gameObject);
        foreach (var c in go.components.ToArray()) RunOnDisable(c);
        foreach (var c in go.components.ToArray())
        {
            if (c.awoken) Call(c, static x => x.OnDestroy(), "OnDestroy");
            Forget(c);
        }
        go.destroyed = true;
        go.transform.DropParent();
        RemoveOnce(_objects, go);
    }

    private void Forget(Component c)
    {
        c.removed = true;
        hierarchyStamp++;
        scheduler.CancelAll(c);
        coroutines.StopAll(c);
        // The update lists skip removed components and drop them before their next run, in one pass.
        _updatersHoldRemoved = true;
    }

    // By reference, without the virtual Equals of each element that List.Remove calls.
    private static void RemoveOnce<T>(List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) { list.RemoveAt(i); return; }
    }

    // Queries --------------------------------------------------------------------------------

    public GameObject? Find(string name)
    {
        foreach (var go in _objects)
            if (go.name == name && go.activeInHierarchy) return go;
        return null;
    }

    /// <summary>Finds an object by name, active or not.</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        foreach (var go in _objects)
            if (go.name == name) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in _objects)
            if (go.tag == tag && go.activeInHierarchy) return go;
        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in _objects)
            if (go.tag == tag && go.activeInHierarchy) list.Add(go);
        return list.ToArray();
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var go in _objects)
        {
            if (!go.activeInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in _objects)
            if (includeInactive || go.activeInHierarchy) list.AddRange(go.GetComponents<T>());
        return list;
    }

    // Errors ---------------------------------------------------------------------------------

    private void Call(Component c, Action<Component> action, string what)
    {
        try { action(c); }
        catch (Exception e) { ReportError(e, $"{c.GetType().Name}.{what} on '{c.gameObjectOrNull?.name}'"); }
    }

    internal void ReportError(Exception e, string where)
    {
        if (onError != null) { onError(e, where); return; }
        devices.log.Write(LogLevel.Error, $"{where}: {e}");
    }
}
