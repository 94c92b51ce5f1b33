namespace Vorgel.Shared.Replays;

/// <summary>A replay read whole: its entries before the end marker and the time the game ended.</summary>
public sealed record Replay(IReadOnlyList<ReplayEntry> entries, float endTime)
{
    /// <summary>The player's final dollars: those of the entry before the end marker (0 without entries).</summary>
    public int finalDollars => entries.Count == 0 ? 0 : entries[^1].dollars;
}
