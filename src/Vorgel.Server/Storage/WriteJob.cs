namespace Vorgel.Server.Storage;

/// <summary>One caller's write waiting in the queue: run inside a batch, then told whether its batch committed.</summary>
public abstract class WriteJob
{
    public abstract Task run(DbSession session);

    public abstract void complete();

    public abstract void fail(Exception e);
}
