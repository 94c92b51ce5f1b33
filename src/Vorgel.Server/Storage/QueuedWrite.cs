namespace Vorgel.Server.Storage;

/// <summary>One write waiting for its turn at the SQLite writer, and the task its caller awaits.</summary>
public sealed class QueuedWrite(Func<DbSession, Task> work)
{
    // Callers resume on their own threads, never inside the writer's loop while it still holds the turn.
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public Func<DbSession, Task> work { get; } = work;

    public Task done => _done.Task;

    public void committed() => _done.TrySetResult();

    public void failed(Exception e) => _done.TrySetException(e);
}
