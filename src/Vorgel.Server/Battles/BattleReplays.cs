using Vorgel.Shared.Replays;

namespace Vorgel.Server.Battles;

/// <summary>
/// The check an uploaded or seeded replay passes before anyone is matched against it: the shared format and
/// rules for the stage, and ruby balances no save could hold.
/// </summary>
public static class BattleReplays
{
    /// <summary>Largest ruby balance an entry may show (the cap of a saved balance).</summary>
    public const int RUBY_CAP = Routes.ProgressRoutes.BALANCE_CAP;

    /// <summary>The replay read whole, or null with the reason in <paramref name="problem"/>.</summary>
    public static Replay? check(string? text, StageRules stage, out string problem)
    {
        var replay = ReplayString.tryParse(text, out problem);
        if (replay == null) return null;
        if (ReplayCheck.problem(replay, stage.seconds, stage.payout) is { } why)
        {
            problem = why;
            return null;
        }
        if (replay.entries.Any(e => e.rubies > RUBY_CAP))
        {
            problem = "a ruby balance beyond any save";
            return null;
        }
        return replay;
    }
}
