using Microsoft.Extensions.Options;
using Vorgel.Server.Hosting;
using Vorgel.Server.Storage;
using Vorgel.Server.Wire;

namespace Vorgel.Server.Battles;

/// <summary>
/// getrecord/: finds an opponent for a player and issues the match, which the player's upload must name. Ghost
/// records stand in while no real player's record fits, nearest the player's highest stage first.
/// </summary>
public sealed class MatchMaker(Database db, TimeProvider time, CupWeeks weeks, IOptions<BattleOptions> options)
{
    public const string NO_STAGE = "No stage is unlocked yet.";
    public const string NO_OPPONENT = "No opponent is available yet. Please try again later.";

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
            string? replay = await s.replayOf(pick.recordId);
            return replay == null ? null : new OpponentOffer(pick, replay);
        });
        if (found == null) throw new Refusal(NO_OPPONENT);
        long now = time.unixSeconds();
        long expires = now + StageRules.of(found.opponent.stage)!.seconds + options.Value.MatchGraceSeconds;
        await db.write(s => s.issueMatch(userId, found.opponent, now, expires));
        return found;
    }
}
