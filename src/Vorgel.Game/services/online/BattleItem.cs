namespace Vorgel.Game.Services.Online;

/// <summary>One battle of the player's stored list: who the opponent was, the outcome and the cups.</summary>
public sealed class BattleItem
{
    public string user_id = "";
    public string username = "";
    public string avatar_url = "";
    public bool isWin;
    public int rewardCups;
    /// <summary>The opponent's record the battle was played against: the server hands both games of it to watch; "" for battles stored before.</summary>
    public string record_id = "";
    /// <summary>Whether the battle can be watched again: null until known (a battle listed before entries named their record), false for one that cannot.</summary>
    public bool? watchable;
}
