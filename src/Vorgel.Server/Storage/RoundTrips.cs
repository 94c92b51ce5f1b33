namespace Vorgel.Server.Storage;

/// <summary>
/// Counts what a database's sessions send it: each command or batch, and on PostgreSQL each commit (a transaction's
/// BEGIN rides with its first command). On SQLite the writer's commits, which several writes share, are left out.
/// </summary>
public sealed class RoundTrips
{
    private long _count;

    public long count => Interlocked.Read(ref _count);

    public void add() => Interlocked.Increment(ref _count);
}
