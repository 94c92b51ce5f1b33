namespace Vorgel.Shared.Wire;

/// <summary>getbattlereplays/: the two games of a battle the player took part in, to watch again.</summary>
public sealed class WatchedBattleReply
{
    /// <summary>The refusal for a battle the server does not hold for the asking player: it cannot be watched.</summary>
    public const string NOT_YOURS = "This battle is not one of yours.";


    public int Errorcode { get; init; } = Reply.OK;
    public string Message { get; init; } = "";
    public WatchedBattleData? Data { get; init; }
}
