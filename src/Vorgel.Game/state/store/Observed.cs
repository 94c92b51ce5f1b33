namespace Vorgel.Game.State.Store;

/// <summary>
/// A value kept elsewhere (the store, a running stage) that others watch: whoever writes it calls
/// <see cref="notify"/>, and every watcher hears the value as it now reads. A screen binds when it starts and
/// unbinds when it is destroyed, so a value that outlives scenes never calls into a screen that is gone.
/// </summary>
public sealed class Observed<T>(Func<T> read)
{
    private Action<T>? _changed;

    public T value => read();

    /// <summary>Calls <paramref name="watcher"/> with the value now, then after every change.</summary>
    public void bind(Action<T> watcher)
    {
        watcher(value);
        _changed += watcher;
    }

    /// <summary>Calls <paramref name="watcher"/> after every change, not now.</summary>
    public void watch(Action<T> watcher) => _changed += watcher;

    public void unbind(Action<T> watcher) => _changed -= watcher;

    public void notify() => _changed?.Invoke(value);
}
