/*
 * Holds the battle settings to fixed ranges and gathers the faults in one list, so a failed start
 * names every bad setting together instead of stopping at the first. BattleServices registers it
 * and asks for the check at start.
 */
using Microsoft.Extensions.Options;
using Vorgel.Shared.Battles;

namespace Vorgel.Server.Battles;

/// <summary>Refuses battle settings the server cannot work with, at start.</summary>
public sealed class BattleOptionsValidation : IValidateOptions<BattleOptions>
{
    public ValidateOptionsResult Validate(string? name, BattleOptions o)
    {
        var faults = new List<string>();
        if (o.MatchGraceSeconds is < 0 or > 86_400) faults.Add("Battles:MatchGraceSeconds must be 0 to 86400.");
        if (o.LegendsShown is < 0 or > 1000) faults.Add("Battles:LegendsShown must be 0 to 1000.");
        // Null passes, since it stands for the default amounts, and is tested first so that Length
        // is never read from it. A list that is given must match the default tiers one for one.
        if (o.RewardRubies != null && (o.RewardRubies.Length != WeeklyRewardTiers.DEFAULT_RUBIES.Count || o.RewardRubies.Any(r => r is < 0 or > 1_000_000)))
            faults.Add($"Battles:RewardRubies must hold {WeeklyRewardTiers.DEFAULT_RUBIES.Count} amounts of 0 to 1000000 (ranks 1, 2-3, 4-10, 11-20, 21-50, above 50).");
        if (o.BattlesPerHour is < 1 or > 100_000) faults.Add("Battles:BattlesPerHour must be 1 to 100000.");
        if (o.PlayTimeSlackSeconds is < 0 or > 1_000_000) faults.Add("Battles:PlayTimeSlackSeconds must be 0 to 1000000.");
        // Zero passes here and for the queue because BattleOptions derives the value then: 8 cores
        // give 4 threads and a queue of 32.
        if (o.VerifierThreads is < 0 or > 1024) faults.Add("Battles:VerifierThreads must be 0 (half the cores) to 1024.");
        if (o.VerifierQueue is < 0 or > 100_000) faults.Add("Battles:VerifierQueue must be 0 (eight per thread) to 100000.");
        if (o.VerifierTimeoutMs is < 10 or > 600_000) faults.Add("Battles:VerifierTimeoutMs must be 10 to 600000.");
        if (o.BusyRetrySeconds is < 1 or > 3600) faults.Add("Battles:BusyRetrySeconds must be 1 to 3600.");
        return faults.Count == 0 ? ValidateOptionsResult.Success : ValidateOptionsResult.Fail(faults);
    }
}
