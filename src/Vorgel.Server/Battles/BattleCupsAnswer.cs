namespace Vorgel.Server.Battles;

/// <summary>The totals an accepted upload is answered with (and a repeat of it, unchanged).</summary>
public sealed record BattleCupsAnswer(int weeklyCups, int lifetimeCups);
