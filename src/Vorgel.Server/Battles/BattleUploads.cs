using Vorgel.Server.Storage;
using Vorgel.Server.Wire;
using Vorgel.Shared.Battles;

namespace Vorgel.Server.Battles;

/// <summary>
/// saverecord/: settles an issued match once. The upload must name a match issued to this player that is still
/// open; its replay must pass the stage's rules; the cups come from the two final dollar totals. The replay is
/// stored as a record others can meet. A repeat of a settled upload is answered with the same totals and changes
/// nothing, so a client whose reply was lost stops re-sending its cups.
/// </summary>
public sealed class BattleUploads(Database db, TimeProvider time, CupWeeks weeks, RecordStatistics statistics, ILogger<BattleUploads> log,
    Operations.ServerMetrics metrics)
{
    public const string NOT_ISSUED = "This battle was not issued to you.";
    public const string EXPIRED = "This battle has expired.";
    public const string WRONG_STAGE = "The stage does not match the battle.";

    public async Task<BattleCupsAnswer> settle(BattleUpload upload)
    {
        var now = time.GetUtcNow();
        // Checked before the write begins, against the stage the upload names; the match must be of that stage.
        var rules = StageRules.of(upload.stage) ?? throw new Refusal(WRONG_STAGE);
        var replay = BattleReplays.check(upload.replay, rules, out string problem);
        var (answer, cups, repeat) = await db.write(async s =>
        {
            await s.lockWeeksShared();
            var match = await s.latestMatch(upload.userId, upload.opponentRecordId) ?? throw new Refusal(NOT_ISSUED);
            if (match.settled is { } earlier) return (earlier, 0, true);
            if (now.ToUnixTimeSeconds() > match.expiresAt) throw new Refusal(EXPIRED);
            if (upload.stage != match.stage) throw new Refusal(WRONG_STAGE);
            if (replay == null) throw new Refusal("The replay was refused: " + problem + ".");
            int battleCups = BattleCups.of(replay.finalDollars, match.opponentDollars);
            int week = await weeks.running(s);
            var totals = await s.addCups(upload.userId, week, battleCups, now.ToUnixTimeMilliseconds());
            await s.addRecord(upload.userId, match.stage, upload.replay, replay.finalDollars, now.ToUnixTimeSeconds());
            await s.settle(match.matchId, replay.finalDollars, battleCups, week, totals, now.ToUnixTimeSeconds());
            return (totals, battleCups, false);
        });
        if (!repeat)
        {
            statistics.added();
            metrics.battleSettled();
        }
        if (repeat) log.LogDebug("Repeated upload of {User} for record {Record} answered as before", upload.userId, upload.opponentRecordId);
        else if (upload.claimedCups is { } claimed && claimed != cups)
            log.LogDebug("Upload of {User}: the client claimed {Result} with {Claimed} cups (pending included); the server counted {Cups}",
                upload.userId, upload.claimedResult, claimed, cups);
        return answer;
    }
}
