/*
 * Records lifecycle callbacks as text in a list owned by the caller, so several probes given the
 * same list show their order relative to each other. Optional hooks let a test act from inside
 * Awake, Start or OnDestroy.
 */
namespace Vorgel.Engine.Tests.Fakes;

/// <summary>Writes "object.Callback" to a shared journal for every lifecycle callback it receives.</summary>
internal sealed class LifecycleProbe : Component
{
    public LifecycleProbe(List<string> journal) => this.journal = journal;

    public List<string> journal { get; }
    public Action<LifecycleProbe>? onAwake;
    public Action<LifecycleProbe>? onStart;
    public Action<LifecycleProbe>? onDestroy;
    public int updates;
    /// <summary>
    /// Pauses are kept here with their argument and do not appear in the journal.
    /// </summary>
    public readonly List<bool> pauses = new();

    /// <summary>
    /// The entry is written before the hook runs, so whatever the hook sets off is journalled after
    /// it.
    /// </summary>
    protected internal override void Awake() { Note("Awake"); onAwake?.Invoke(this); }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() { Note("Start"); onStart?.Invoke(this); }
    protected internal override void Update() { updates++; Note("Update"); }
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() { Note("OnDestroy"); onDestroy?.Invoke(this); }
    protected internal override void OnApplicationPause(bool paused) => pauses.Add(paused);

    private void Note(string callback) => journal.Add($"{name}.{callback}");
}
