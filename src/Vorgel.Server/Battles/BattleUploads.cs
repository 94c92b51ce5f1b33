using Microsoft.Extensions.Options;
using Vorgel.Server.Storage;
using Vorgel.Server.Verification;
using Vorgel.Server.Wire;
using Vorgel.Shared.Battles;
using Vorgel.Shared.Replays;

namespace Vorgel.Server.Battles;

/// <summary>
/// saverecord/: settles an issued match once. The upload must name the player's open match; a forfeit settles it
/// at once as a loss; any other upload carries the inputs it was played with, of the match's stage and seed, and
/// arrives no sooner than the stage takes to play. The inputs are re-played, and the cups come from the re-played
/// total against the opponent's; a claimed timeline that is not the re-played one is refused and flagged, and its
/// record is never stored. The re-played upload is stored as a record others can meet. A repeat of a settled upload
/// is answered with the same totals and changes nothing, so a client whose reply was lost stops re-sending its cups.
/// Without a verifier (a server built without the stage's play) uploads settle on their claimed replay, checked
/// against the stage's rules only, and their records are never offered to anyone.
/// </summary>
public sealed class BattleUploads(Database db, TimeProvider time, CupWeeks weeks, RecordStatistics statistics, IOptions<BattleOptions> options,
    ILogger<BattleUploads> log, Operations.ServerMetrics metrics, VerificationPool? verifiers = null)
{
    public const string NOT_ISSUED = "This battle was not issued to you.";
    public const string EXPIRED = "This battle has expired.";
    public const string CLOSED = "This battle was closed by a later search.";
    public const string LEFT = "This battle was left and counted as a loss.";
    public const string PLAYED_ALREADY = "This battle was counted already.";
    public const string WRONG_STAGE = "The stage does not match the battle.";
    public const string NO_INPUTS = "The upload has no inputs.";
    public const string OTHER_BATTLE = "The inputs are not of this battle.";
    public const string OTHER_ITEMS = "The inputs do not start with the stage's items.";
    public const string TOO_FAST = "The battle was uploaded sooner than it can be played.";
    public const string MISMATCH = "The replay does not match its inputs.";
    public const string BUSY = "The server is busy, try again.";
    public const string TOO_LONG = "The replay took too long to check, try again.";

    public async Task<UploadAnswer> settle(BattleUpload upload)
    {
        var now = time.GetUtcNow();
        long seconds = now.ToUnixTimeSeconds();
        // Checked before the write begins, against the stage the upload names; the match must be of that stage.
        var rules = StageRules.of(upload.stage) ?? throw new Refusal(WRONG_STAGE);
        var match = await db.read(s => s.findMatch(upload.userId, upload.opponentRecordId)) ?? throw new Refusal(NOT_ISSUED);
        if (match.settled is { } earlier)
        {
            if (!MatchOutcome.repeats(match.outcome, upload.forfeit)) throw new Refusal(MatchOutcome.refusalFor(match.outcome));
            log.LogDebug("Repeated upload of {User} for record {Record} answered as before", upload.userId, upload.opponentRecordId);
            return new UploadAnswer(earlier);
        }
        if (upload.stage != match.stage) throw new Refusal(WRONG_STAGE);
        if (seconds > match.expiresAt) return await forfeit(upload, MatchOutcome.EXPIRED, EXPIRED, now);
        if (upload.forfeit) return await forfeit(upload, MatchOutcome.FORFEIT, null, now);

        var claimed = BattleReplays.check(upload.replay, rules, out string problem) ?? throw new Refusal("The replay was refused: " + problem + ".");
        long elapsed = seconds - match.issuedAt;
        if (verifiers == null)
        {
            if (tooFast(elapsed, claimed.endTime)) throw new Refusal(TOO_FAST);
            return await played(upload, claimed.finalDollars, null, verified: false, now);
        }

        FlaggedUpload flagged(string reason, int? replayedDollars = null, string? replayedReplay = null) =>
            new(upload.userId, upload.opponentRecordId, match.stage, claimed.finalDollars, replayedDollars, upload.replay!, replayedReplay, reason);
        if (upload.inputs == null) return await refuse(upload, NO_INPUTS, flagged(FlagReasons.NO_INPUTS), now);
        ReplayInputs inputs;
        try
        {
            inputs = ReplayInputsText.read(upload.inputs);
        }
        catch (ReplayInputsFormatException e)
        {
            return await refuse(upload, "The inputs were refused: " + e.Message + ".", flagged(FlagReasons.BAD_INPUTS), now);
        }
        if (inputs.stage != match.stage || inputs.seed != match.seed) return await refuse(upload, OTHER_BATTLE, flagged(FlagReasons.BAD_INPUTS), now);
        if (!rules.startsWithItsItems(inputs.start)) return await refuse(upload, OTHER_ITEMS, flagged(FlagReasons.BAD_INPUTS), now);
        if (tooFast(elapsed, inputs.seconds)) return await refuse(upload, TOO_FAST, flagged(FlagReasons.TOO_FAST), now);

        var result = await verifiers.verify(inputs);
        switch (result.failure)
        {
            case VerificationFailure.Busy:
                return new UploadAnswer(await totalsOf(upload.userId), BUSY, options.Value.BusyRetrySeconds);
            case VerificationFailure.TimedOut:
                log.LogWarning("Re-playing the upload of {User} on stage {Stage} ran out of time", upload.userId, match.stage);
                throw new Refusal(TOO_LONG);
            case VerificationFailure.Unplayable:
                return await refuse(upload, "The inputs were refused: " + result.problem + ".", flagged(FlagReasons.BAD_INPUTS), now);
        }
        var replayed = result.replay!;
        if (tooFast(elapsed, replayed.endTime)) return await refuse(upload, TOO_FAST, flagged(FlagReasons.TOO_FAST, replayed.dollars, replayed.replayString), now);
        if (TimelineComparison.difference(claimed, replayed) is { } difference)
        {
            log.LogInformation("Upload of {User} on stage {Stage} flagged: {Difference}", upload.userId, match.stage, difference);
            return await refuse(upload, MISMATCH, flagged(FlagReasons.MISMATCH, replayed.dollars, replayed.replayString), now);
        }
        return await played(upload, replayed.dollars, upload.inputs, verified: true, now);
    }

    /// <summary>The player's totals as they stand, for a refusal's reply.</summary>
    public async Task<BattleCupsAnswer> totalsOf(string userId) =>
        await db.read(async s => await s.cupsOf(userId, await weeks.running(s)));

    /// <summary>Sooner after the match was issued than the stage's played time, less the slack clocks need.</summary>
    private bool tooFast(long elapsedSeconds, float playedSeconds) => elapsedSeconds < playedSeconds - options.Value.PlayTimeSlackSeconds;

    private async Task<UploadAnswer> played(BattleUpload upload, int myDollars, string? inputs, bool verified, DateTimeOffset now)
    {
        var (answer, cups, repeat) = await db.write(async s =>
        {
            var (found, lastClosed) = await s.lockMatch(upload.userId, upload.opponentRecordId);
            var match = found ?? throw new Refusal(NOT_ISSUED);
            // Settled while this one was re-played: by a copy of it, or by a search that closed it.
            if (match.settled is { } earlier)
                return MatchOutcome.repeats(match.outcome, forfeit: false) ? (earlier, 0, true) : throw new Refusal(MatchOutcome.refusalFor(match.outcome));
            int battleCups = BattleCups.of(myDollars, match.opponentDollars);
            int week = CupWeeks.runningAfter(lastClosed, weeks.calendarWeek);
            var totals = await s.settlePlayed(upload.userId, match, myDollars, battleCups, week, upload.replay!, inputs, verified, now);
            return (totals, battleCups, false);
        });
        if (!repeat)
        {
            statistics.added();
            metrics.battleSettled();
        }
        if (!repeat && upload.claimedCups is { } claimed && claimed != cups)
            log.LogDebug("Upload of {User}: the client claimed {Result} with {Claimed} cups (pending included); the server counted {Cups}",
                upload.userId, upload.claimedResult, claimed, cups);
        return new UploadAnswer(answer);
    }

    /// <summary>Settles the open match as a loss; <paramref name="refusal"/> is the answer's message, null for a forfeit the player sent.</summary>
    private async Task<UploadAnswer> forfeit(BattleUpload upload, string outcome, string? refusal, DateTimeOffset now)
    {
        var totals = await db.write(async s =>
        {
            var (found, lastClosed) = await s.lockMatch(upload.userId, upload.opponentRecordId);
            var match = found ?? throw new Refusal(NOT_ISSUED);
            if (match.settled is { } earlier)
                return MatchOutcome.repeats(match.outcome, upload.forfeit) || refusal != null ? earlier : throw new Refusal(MatchOutcome.refusalFor(match.outcome));
            int week = CupWeeks.runningAfter(lastClosed, weeks.calendarWeek);
            return await s.forfeit(upload.userId, match, outcome, week, now) ?? await s.cupsOf(upload.userId, week);
        });
        return new UploadAnswer(totals, refusal);
    }

    /// <summary>Keeps the upload among the flagged ones and refuses it; nothing else changes.</summary>
    private async Task<UploadAnswer> refuse(BattleUpload upload, string message, FlaggedUpload flagged, DateTimeOffset now)
    {
        var totals = await db.write(async s =>
        {
            await s.flag(flagged, now.ToUnixTimeSeconds());
            return await s.cupsOf(upload.userId, await weeks.running(s));
        });
        return new UploadAnswer(totals, message);
    }
}
