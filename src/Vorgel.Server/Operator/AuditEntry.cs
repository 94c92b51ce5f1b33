namespace Vorgel.Server.Operator;

/// <summary>One line of the audit list.</summary>
public sealed record AuditEntry(long id, long at, string operatorName, string action, string subject, string detail, string address);
