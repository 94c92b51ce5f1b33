namespace Vorgel.Shared.Wire;

/// <summary>getweekly_battle_result/: rewards to pay now, last week's ranking, the legends.</summary>
public sealed class BattleResultReply
{
    public int Errorcode { get; init; } = Reply.OK;
    public string Message { get; init; } = "";
    public required BattleResultData Data { get; init; }
}
