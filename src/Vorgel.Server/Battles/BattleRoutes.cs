/*
 * Maps four POST routes and turns each request into calls on the battle services and a JSON
 * answer. A handler takes the user from the token filter, checks the form and path, closes ended
 * weeks, and only then issues, settles or ranks, so a malformed request is refused before it
 * changes anything here. Three handlers let a Refusal pass to their caller; saveRecord catches it
 * and answers with the player's totals. The class keeps no state of its own.
 */
using System.Globalization;
using Vorgel.Server.Accounts;
using Vorgel.Server.Routes;
using Vorgel.Server.Wire;
using Vorgel.Shared.Replays;

namespace Vorgel.Server.Battles;

/// <summary>
/// The battle half of the protocol: getrecord/, saverecord/, getweeklycups/ and getweekly_battle_result/, all
/// behind the token filter. Each first closes any week that has ended, so the first request after a week's end
/// closes it.
/// </summary>
public static class BattleRoutes
{
    public const string BAD_PATH = "The request's path is not valid.";
    public const string OTHER_PLAYER = "The battle belongs to another player.";
    private const int NAME_FIELD_MAX = 256;

    /// <summary>
    /// Handlers call TokenFilter.userOf, which throws InvalidOperationException unless the filter
    /// ran, so the user group must carry that filter. The filter finds the id by route value name,
    /// so {userId} must keep its spelling.
    /// </summary>
    public static void map(RouteGroupBuilder all, RouteGroupBuilder user)
    {
        user.MapPost("getrecord/{userId}/{maxLevel}", getRecord);
        user.MapPost("saverecord/{userId}", saveRecord).WithMetadata(new Operations.CountsUploadRefusals());
        user.MapPost("getweeklycups/{weeklyCups}/{userId}", weeklyCups);
        user.MapPost("getweekly_battle_result/{userId}/{weekId}", battleResult);
    }

    private static async Task<IResult> getRecord(HttpContext http, string maxLevel, MatchMaker matches, CupWeeks weeks)
    {
        string userId = TokenFilter.userOf(http);
        var form = await FormFields.of(http);
        // The balance says nothing about whom to meet; it is only checked.
        form.optionalInteger("ruby", int.MinValue, int.MaxValue);
        // Parsed before any week is closed or match issued, so a bad path leaves no match behind.
        int level = pathNumber(maxLevel);
        await weeks.closeEnded();
        var offer = await matches.issue(userId, level);
        // Ids go out as culture-independent text. Experience is clamped before the cast to int,
        // which could otherwise wrap: 3,000,000,000 is sent as 2,147,483,647 and a negative value
        // as 0.
        var o = offer.opponent;
        return TypedResults.Json(new OpponentReply
        {
            Data = new OpponentData
            {
                RecordId = o.recordId.ToString(CultureInfo.InvariantCulture),
                ReplayData = offer.replay,
                UserId = o.userId,
                ChallIndex = o.stage.ToString(CultureInfo.InvariantCulture),
                Username = o.username,
                AvatarUrl = o.avatarUrl,
                UserExp = (int)Math.Clamp(o.exp, 0, int.MaxValue),
                Seed = offer.seed,
                ReplayInputs = offer.inputs,
            },
        }, ServerJson.Default.OpponentReply);
    }

    private static async Task<IResult> saveRecord(HttpContext http, BattleUploads uploads, CupWeeks weeks, Operations.ServerMetrics metrics)
    {
        // Stays outside the try because the catch needs the id to look up the totals.
        string userId = TokenFilter.userOf(http);
        UploadAnswer answer;
        try
        {
            var form = await FormFields.of(http);
            // A null field means no forfeit and "1" means one; "0" is false, and other text
            // reaches the throw.
            bool forfeit = form.optionalText("forfeit", 1) is { } f && (f == "1" ? true : f == "0" ? false : throw new Refusal("The field forfeit must be 0 or 1."));
            // A forfeit may come without a replay, so null is let through for it alone.
            string? replay = forfeit ? form.optionalText("replay_data", ReplayString.MAX_LENGTH) : form.text("replay_data", ReplayString.MAX_LENGTH);
            string? inputs = form.optionalText("replay_inputs", ReplayInputsText.MAX_LENGTH);
            int stage = form.integer("chall_index", 0, 1_000_000);
            string? recordText = form.optionalText("battle_opponent_record_id", 20);
            string? battleUser = form.optionalText("battle_user_id", 64);
            // The two names are read but their values dropped; settle is given neither.
            form.optionalText("battle_username", NAME_FIELD_MAX);
            form.optionalText("battle_opponent_username", NAME_FIELD_MAX);
            string? claimedResult = form.optionalText("battle_result", 8);
            int? claimedCups = form.optionalInteger("battle_cups", int.MinValue, int.MaxValue);
            // NumberStyles.None admits digits only, so "-5", "+5" and " 5" fail, as does a number
            // too large for a long. A missing id gets the same refusal.
            if (recordText == null || !long.TryParse(recordText, NumberStyles.None, CultureInfo.InvariantCulture, out long recordId))
                throw new Refusal(BattleUploads.NOT_ISSUED);
            // The field may be left out; when present it must equal the token's user, who is the
            // one settled for either way.
            if (battleUser != null && battleUser != userId) throw new Refusal(OTHER_PLAYER);
            await weeks.closeEnded();
            // A refusal can come back inside the answer as well as by a throw; both meet below,
            // where they are counted and sent alike.
            answer = await uploads.settle(new BattleUpload(userId, recordId, stage, replay, claimedResult, claimedCups, inputs, forfeit));
        }
        catch (Refusal r)
        {
            // The game clears the cups it holds back on any refusal; it learns the totals that stand.
            answer = new UploadAnswer(await uploads.totalsOf(userId), r.Message);
        }
        if (answer.refusal != null) metrics.uploadRefused(Operations.ServerMetrics.uploadRefusalReason(answer.refusal));
        // Refusals also go out as a normal 200 JSON reply: the client tells them by Errorcode and
        // still receives both totals. RetryAfter is passed on from the answer.
        return TypedResults.Json(new CupsReply
        {
            Errorcode = answer.refusal == null ? Reply.OK : Reply.REFUSED,
            Message = answer.refusal ?? "",
            Data = new CupsData { WeeklyCups = answer.totals.weeklyCups, LifetimeCups = answer.totals.lifetimeCups, RetryAfter = answer.retryAfter },
        }, ServerJson.Default.CupsReply);
    }

    private static async Task<IResult> weeklyCups(HttpContext http, string weeklyCups, CupRankings rankings, CupWeeks weeks, MatchExpiry expiry)
    {
        string userId = TokenFilter.userOf(http);
        var form = await FormFields.of(http);
        form.optionalText("user_id", 64);
        // The client's own total is in the path; the server's counts.
        pathNumber(weeklyCups);
        await weeks.closeEnded();
        // The inner call is awaited first, so the player's expired matches are settled before the
        // standing is read, and its result is handed to the ranking.
        var standing = await rankings.standing(userId, await expiry.settleExpiredOf(userId));
        return TypedResults.Json(new WeeklyListReply
        {
            Data = new WeeklyListData
            {
                Me = new WeeklyMe { Rank = standing.rank, MinTopCups = standing.minTopCups, WeeklyCups = standing.cups },
                Rows = standing.rows.Select(row).ToList(),
            },
        }, ServerJson.Default.WeeklyListReply);
    }

    private static async Task<IResult> battleResult(HttpContext http, string weekId, CupRankings rankings, CupWeeks weeks, MatchExpiry expiry)
    {
        string userId = TokenFilter.userOf(http);
        var form = await FormFields.of(http);
        form.optionalInteger("user_exp", -ProgressRoutes.EXP_CAP, ProgressRoutes.EXP_CAP);
        // The game always sends the week it stored, "0"; every unpaid reward is handed over whatever it says.
        pathNumber(weekId);
        await weeks.closeEnded();
        // Settled before the result is read, so the answer reflects it; the return value is not
        // needed here.
        await expiry.settleExpiredOf(userId);
        var result = await rankings.result(userId);
        // Rewards is null, not an empty list, when nothing is due. A legend's WeeklyCupsId is
        // filled from its rank, while a reward's holds its week.
        return TypedResults.Json(new BattleResultReply
        {
            Data = new BattleResultData
            {
                WeeklyCupsId = result.weekId,
                Rewards = result.rewards.Count == 0 ? null
                    : result.rewards.Select(r => new RewardJson { RewardRubies = r.rubies, RewardRank = r.rank, WeeklyCupsId = r.weekId }).ToList(),
                WeeklyRanks = result.lastWeek.Select(row).ToList(),
                Legends = result.legends.Select(l => new LegendJson
                {
                    WeeklyCupsId = l.rank, AvatarUrl = l.avatarUrl, Username = l.username, WeeklyCups = l.cups, UserId = l.userId,
                }).ToList(),
            },
        }, ServerJson.Default.BattleResultReply);
    }

    /// <summary>
    /// Shared by the weekly list and last week's ranks, so a change to the row shape reaches both
    /// replies.
    /// </summary>
    private static RankRowJson row(RankRow r) =>
        new() { Rank = r.rank, AvatarUrl = r.avatarUrl, Username = r.username, WeeklyCups = r.cups, UserId = r.userId };

    /// <summary>
    /// Accepts a leading sign but no spaces or decimals: "-3" and "+3" pass, while "1.5" and
    /// "2147483648", one beyond int, are refused. Callers that ignore the number still rely on this
    /// check.
    /// </summary>
    private static int pathNumber(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : throw new Refusal(BAD_PATH);
}
