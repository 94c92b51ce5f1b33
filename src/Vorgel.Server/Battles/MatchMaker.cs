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
        var pick = await db.read(async s =>
        {
            // Read in the calendar week, the running one unless an operator closed it early; read again if not.
            int week = weeks.calendarWeek;
            var (lastClosed, seeker, recent) = await s.seekerAndRecentRecords(userId, maxStage, week);
            int running = CupWeeks.runningAfter(lastClosed, week);
            if (running != week)
            {
                week = running;
                (_, seeker, recent) = await s.seekerAndRecentRecords(userId, maxStage, week);
            }
            return OpponentChooser.choose(recent, seeker, Random.Shared.Next)
                ?? OpponentChooser.choose(await s.ghostRecords(seeker, Math.Max(1, maxStage - GHOST_STAGE_SPAN + 1), week), seeker, Random.Shared.Next)
                ?? OpponentChooser.choose(await s.ghostRecords(seeker, 1, week), seeker, Random.Shared.Next);
        }) ?? throw new Refusal(NO_OPPONENT);
        var at = time.GetUtcNow();
        long now = at.ToUnixTimeSeconds();
        long expires = now + StageRules.of(pick.stage)!.seconds + options.Value.MatchGraceSeconds;
        long seed = MatchSeeds.next();
        int perHour = options.Value.BattlesPerHour;
        var replay = await db.write(async s =>
        {
            var start = await s.matchStart(userId, now - 3600, perHour, pick.recordId);
            if (start.recentBattles >= perHour) throw new Refusal(tooMany(perHour));
            if (start.replay == null) throw new Refusal(NO_OPPONENT);
            int week = CupWeeks.runningAfter(start.lastClosedWeek, weeks.calendarWeek);
            foreach (var m in start.open) await s.forfeit(userId, m, now > m.expiresAt ? MatchOutcome.EXPIRED : MatchOutcome.REPLACED, week, at);
            await s.issueMatch(userId, pick, seed, now, expires);
            return start.replay;
        });
        return new OpponentOffer(pick, replay.replay, seed, replay.inputs);
    }
}
