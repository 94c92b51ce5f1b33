using Vorgel.Shared.Replays;

namespace Vorgel.Game.Services.Online;

/// <summary>
/// The two games of the run's newest battle, kept in memory from the moment it ends: the viewer opens on it when the
/// server cannot hand it over (offline, or an upload it refused). Nothing of it is stored.
/// </summary>
public static class LastBattle
{
    private static readonly Engine.RuntimeSlot<(string recordId, WatchedBattle battle)?> Slot = new();

    public static void keep(string recordId, string myName, ReplayInputs? mine, OpponentInfo opponent)
    {
        Slot.value = null;
        if (mine == null || opponent.replay_inputs.Length == 0 || recordId.Length == 0) return;
        try
        {
            var theirs = ReplayInputsText.read(opponent.replay_inputs);
            if (theirs.stage == mine.stage) Slot.value = (recordId, new WatchedBattle(new WatchedSide(myName, mine), new WatchedSide(opponent.username, theirs)));
        }
        catch (ReplayInputsFormatException)
        {
        }
    }

    /// <summary>The newest battle when it was played against <paramref name="recordId"/>.</summary>
    public static WatchedBattle? of(string recordId) => Slot.value is { } kept && kept.recordId == recordId ? kept.battle : null;
}
