namespace Vorgel.Shared.Wire;

/// <summary>getbattlereplays/: the two games of a battle the player took part in, to watch again.</summary>
public sealed class WatchedBattleReply
{
    public int Errorcode { get; init; } = Reply.OK;
    public string Message { get; init; } = "";
    public WatchedBattleData? Data { get; init; }
}
