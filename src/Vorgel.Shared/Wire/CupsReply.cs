namespace Vorgel.Shared.Wire;

/// <summary>saverecord/: the totals after the battle, which the game takes over.</summary>
public sealed class CupsReply
{
    public int Errorcode { get; init; } = Reply.OK;
    public string Message { get; init; } = "";
    public required CupsData Data { get; init; }
}
