namespace Vorgel.Server.Battles;

/// <summary>
/// What issuing a match reads under the weeks' lock: the player's battles in the last hour (up to the hour's
/// allowance), their open matches (locked), the newest closed week and the chosen record's replay (null when the
/// record is gone).
/// </summary>
public sealed record MatchStart(int recentBattles, List<IssuedMatch> open, int lastClosedWeek, StoredReplay? replay);
