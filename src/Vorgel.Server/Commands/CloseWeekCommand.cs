/*
 * Prepares a server that never listens, closes the weeks already ended, then the running one, and
 * prints each outcome.
 */
using Vorgel.Server.Battles;
using Vorgel.Server.Hosting;

namespace Vorgel.Server.Commands;

/// <summary>`close-week`: closes the running week now, as if its end had come, and prints what it did.</summary>
public static class CloseWeekCommand
{
    public static async Task<int> run(string[] args)
    {
        await using var server = await GameServer.prepare(new ServerLaunch { args = args, quiet = true });
        var weeks = server.services.GetRequiredService<CupWeeks>();
        // Ended weeks go first: WeekStore looks for open weeks only above a closed id, so closing
        // the running week beforehand could hide them.
        foreach (var ended in await weeks.closeEnded()) Console.WriteLine(describe(ended, "ended"));
        var closed = await weeks.closeRunning();
        Console.WriteLine(closed == null ? "The running week is closed already; nothing done." : describe(closed, "running"));
        return 0;
    }

    /// <summary>
    /// The legend is the row ranked 1, so a week without battles has none.
    /// </summary>
    public static string describe(WeekClose c, string which) =>
        $"Closed the {which} week {c.weekId}: {c.players} ranked players, " +
        (c.legend == null ? "no legend" : $"legend {c.legend.username} ({c.legend.userId}) with {c.legend.cups} cups") +
        $", {c.rubiesGranted} rubies granted.";
}
