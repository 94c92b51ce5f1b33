using Vorgel.Server.Accounts;

namespace Vorgel.Server.Operator;

/// <summary>What a player's page shows, read in one go.</summary>
public sealed record PlayerPageData(PlayerRow row, Account account, int week, List<PlayerBattle> battles, List<FlaggedRow> flagged, List<AuditEntry> audit);
