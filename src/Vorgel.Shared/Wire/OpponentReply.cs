namespace Vorgel.Shared.Wire;

/// <summary>getrecord/: the opponent record the game plays against.</summary>
public sealed class OpponentReply
{
    public int Errorcode { get; init; } = Reply.OK;
    public string Message { get; init; } = "";
    public required OpponentData Data { get; init; }
}
