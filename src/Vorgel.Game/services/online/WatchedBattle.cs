namespace Vorgel.Game.Services.Online;

/// <summary>The two games of a battle to watch again, the player's own first.</summary>
public sealed record WatchedBattle(WatchedSide me, WatchedSide opponent);
