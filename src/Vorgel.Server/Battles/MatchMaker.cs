using Microsoft.Extensions.Options;
using Vorgel.Server.Hosting;
using Vorgel.Server.Storage;
using Vorgel.Server.Wire;

namespace Vorgel.Server.Battles;

/// <summary>
/// getrecord/: finds an opponent for a player and issues the match, with the seed the battle is played on, which the
/// player's upload must name. Ghost records stand in while no real player's record fits, nearest the player's
/// highest stage first. A player has one open match: a search closes the one before as a loss. A player who began
/// as many battles as an hour allows is refused.
/// </summary>
public sealed class MatchMaker(Database db, TimeProvider time, CupWeeks weeks, IOptions<BattleOptions> options)
{
    public const string NO_STAGE = "No stage is unlocked yet.";
    public const string NO_OPPONENT = "No opponent is available yet. Please try again later.";

    public static string tooMany(int perHour) =>
        $"You have started {perHour} battles in the last hour, the most an hour allows. Please try again later.";

    /// <summary>Stages below the highest one that ghosts are drawn from first.</summary>
    public const int GHOST_STAGE_SPAN = 5;

    public async Task<OpponentOffer> issue(string userId, int maxLevel)
    {
        int maxStage = Math.Min(maxLevel, StageRules.stageCount);
        if (maxStage < 1) throw new Refusal(NO_STAGE);
        var found = await db.read(async s =>
        {
            int week = await weeks.running(s);
            var seeker = await s.seeker(userId, maxStage, week);
            var pick = OpponentChooser.choose(await s.recentRecords(seeker, week), seeker, Random.Shared.Next)
                ?? OpponentChooser.choose(await s.ghostRecords(seeker, Math.Max(1, maxStage - GHOST_STAGE_SPAN + 1), week), seeker, Random.Shared.Next)
                ?? OpponentChooser.choose(await s.ghostRecords(seeker, 1, week), seeker, Random.Shared.Next);
            if (pick == null) return null;
            var replay = await s.replayOf(pick.recordId);
            return replay == null ? null : new OpponentOffer(pick, replay.replay, inputs: replay.inputs);
        });
        if (found == null) throw new Refusal(NO_OPPONENT);
        var at = time.GetUtcNow();
        long now = at.ToUnixTimeSeconds();
        long expires = now + StageRules.of(found.opponent.stage)!.seconds + options.Value.MatchGraceSeconds;
        long seed = MatchSeeds.next();
        int perHour = options.Value.BattlesPerHour;
        await db.write(async s =>
        {
            if (await s.battlesSince(userId, now - 3600, perHour) >= perHour) throw new Refusal(tooMany(perHour));
            await s.lockWeeksShared();
            var open = await s.openMatches(userId);
            if (open.Count > 0)
            {
                int week = await weeks.running(s);
                foreach (var m in open) await s.forfeit(userId, m, now > m.expiresAt ? MatchOutcome.EXPIRED : MatchOutcome.REPLACED, week, at);
            }
            return await s.issueMatch(userId, found.opponent, seed, now, expires);
        });
        return found with { seed = seed };
    }
}
