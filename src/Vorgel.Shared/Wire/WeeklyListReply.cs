namespace Vorgel.Shared.Wire;

/// <summary>getweeklycups/: the player's own standing and the top rows of the running week.</summary>
public sealed class WeeklyListReply
{
    public int Errorcode { get; init; } = Reply.OK;
    public string Message { get; init; } = "";
    public required WeeklyListData Data { get; init; }
}
