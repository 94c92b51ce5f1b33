namespace Vorgel.Server.Storage;

/// <summary>A queued write with its result, handed to the caller only once the transaction holding it has committed.</summary>
public sealed class WriteJobOf<T>(Func<DbSession, Task<T>> work) : WriteJob
{
    private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private T? _result;

    public Task<T> task => _done.Task;

    public override async Task run(DbSession session) => _result = await work(session);

    public override void complete() => _done.TrySetResult(_result!);

    public override void fail(Exception e) => _done.TrySetException(e);
}
