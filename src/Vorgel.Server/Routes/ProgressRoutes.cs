/*
 * Serves a signed-in player's own data: reading it, renaming once and saving progress. The
 * handlers take the user id from TokenFilter, not from the path, so the filter must have run
 * before them. Each reads and checks its input first and writes last, so a refused request changes
 * nothing. A rename must also hold against other requests running at the same time, so it checks
 * again inside its write.
 */
using System.Data.Common;
using Vorgel.Server.Accounts;
using Vorgel.Server.Hosting;
using Vorgel.Server.Storage;
using Vorgel.Server.Wire;
using Vorgel.Shared.Accounts;
using Vorgel.Shared.Layouts;

namespace Vorgel.Server.Routes;

/// <summary>getuserdata/, update_username/ and savedata/: the account's own data, behind the token filter.</summary>
public static class ProgressRoutes
{
    /// <summary>Largest balance, score or charge count a save may carry.</summary>
    public const int BALANCE_CAP = 100_000_000;
    /// <summary>
    /// Applies to each of the three skill counts on its own.
    /// </summary>
    public const int SKILL_CAP = 1_000_000;
    /// <summary>
    /// Also used negated as the lower bound of user_exp; both ends fit in an int.
    /// </summary>
    public const int EXP_CAP = 1_000_000_000;

    public static void map(RouteGroupBuilder user)
    {
        user.MapPost("getuserdata/{userId}", getUserData);
        user.MapPost("update_username/{userId}", updateUsername).WithMetadata(new NameInForceOnRefusal());
        user.MapPost("savedata/{userId}", saveData);
    }

    private static async Task<IResult> getUserData(HttpContext http, Database db)
    {
        // The token can outlive this lookup's result: when no account is found, the player is told
        // to log in again.
        var account = await db.read(s => s.byId(TokenFilter.userOf(http)));
        return account == null ? Replies.refused(AccountService.LOG_IN_AGAIN) : Replies.account(AccountService.dataOf(account, null));
    }

    /// <summary>
    /// Refusals raised here carry the name still in force, so the client can go back to it. The
    /// order matters: the name's form is checked first, then whether it changes at all, and only
    /// then the one allowed rename is spent.
    /// </summary>
    private static async Task<IResult> updateUsername(HttpContext http, Database db)
    {
        string userId = TokenFilter.userOf(http);
        var form = await FormFields.of(http);
        string current = (await db.read(s => s.byId(userId)))?.username ?? "";
        string name;
        // A refusal from the form reader does not know the current name, so it is thrown again
        // with it.
        try { name = form.text("username", 256); }
        catch (Refusal r) { throw new Refusal(r.Message, current); }
        if (AccountNames.problem(name) is { } problem) throw new Refusal(problem, current);
        // Sending the present name again succeeds without using up the single rename.
        if (name == current) return Replies.name(current);
        try
        {
            return await db.write(async s =>
            {
                // The account is read again inside the write, because another request may have
                // renamed it since the first read; the refusals below therefore use this fresher
                // name.
                var account = await s.byId(userId) ?? throw new Refusal(AccountService.LOG_IN_AGAIN, current);
                if (account.renamed) throw new Refusal("The name can be changed only once.", account.username);
                // Names are compared by key. A new name with the same key as the player's own
                // skips the taken check, so their own entry does not stand in the way.
                if (AccountNames.key(name) != AccountNames.key(account.username) && await s.nameTaken(name))
                    throw new Refusal(AccountService.NAME_TAKEN, account.username);
                await s.renameOnce(userId, name);
                return Replies.name(name);
            });
        }
        catch (DbException)
        {
            // Renames to one name at once: the unique key let another through between the check and the write.
            if (await db.read(s => s.nameTaken(name))) throw new Refusal(AccountService.NAME_TAKEN, current);
            // If the name is still free, the failure had another cause and goes on unchanged.
            throw;
        }
    }

    /// <summary>
    /// Reads every field before the write. The counts come from the client as absolute values and
    /// replace nothing until all have passed their ranges.
    /// </summary>
    private static async Task<IResult> saveData(HttpContext http, Database db, TimeProvider time)
    {
        string userId = TokenFilter.userOf(http);
        var form = await FormFields.of(http);
        // The challenge level may go one past the number of stages. Key text is brought to its
        // canonical form before it is stored, and a save without it passes null.
        var progress = new Progress(
            form.integer("total_ruby", 0, BALANCE_CAP),
            form.integer("max_level_challenge", 0, StageResources.challengeStageCount + 1),
            form.integer("highscore_classic", 0, BALANCE_CAP),
            form.integer("skill_rock", 0, SKILL_CAP),
            form.integer("skill_gold", 0, SKILL_CAP),
            form.integer("skill_diamond", 0, SKILL_CAP),
            form.optionalText("progress", ProgressKeys.MAX_TEXT_LENGTH) is { } keys ? AccountKeys.canonical(keys) : null);
        // A lost battle at no experience leaves the game at -1; the account keeps 0.
        int exp = Math.Max(0, form.integer("user_exp", -EXP_CAP, EXP_CAP));
        string? avatar = form.optionalText("avatar_url", 8);
        // Leaving the avatar out is allowed and passes null on; only a value that is present must
        // be a built-in one.
        if (avatar != null && !Avatars.isBuiltIn(avatar)) throw new Refusal("The avatar must be one of the built-in pictures.");
        string? pushId = form.optionalText("push_id", 256);
        await db.writeInOneTrip(async s =>
        {
            await s.save(userId, progress, exp, avatar, pushId, time.unixSeconds());
            return 0;
        });
        return Replies.ok();
    }
}
