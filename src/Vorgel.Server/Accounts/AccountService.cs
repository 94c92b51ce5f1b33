using System.Data.Common;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Options;
using Vorgel.Server.Hosting;
using Vorgel.Server.Options;
using Vorgel.Server.Storage;
using Vorgel.Server.Wire;

namespace Vorgel.Server.Accounts;

/// <summary>
/// Registration, login and session tokens. Password hashing runs outside any transaction, so the slow hash never
/// holds the database's writer, and on the <see cref="HashQueue"/>'s workers, so it never holds a socket thread
/// that serves other connections when requests run there. The <see cref="LoginGuard"/> counts every attempt.
/// </summary>
public sealed class AccountService(Database db, IOptions<ServerOptions> options, TimeProvider time, LoginGuard guard, HashQueue hashes)
{
    public const string WRONG_LOGIN = "Wrong name or password.";
    public const string NAME_TAKEN = "That name is taken.";
    public const string LOG_IN_AGAIN = "Please log in again.";
    public const string BANNED = "This account is banned.";

    // Checked when the name is unknown, so a wrong name costs as long as a wrong password.
    private static readonly Lazy<(byte[] salt, byte[] hash)> Decoy = new(() => PasswordHasher.hash("decoy password", PasswordHasher.OWASP_ITERATIONS));

    private long tokenSeconds => options.Value.TokenDays * 86_400L;

    public async Task<AccountData> register(string name, string password, string platform, string address)
    {
        await guard.admitRegistration(address);
        if (AccountNames.problem(name) is { } nameProblem) throw new Refusal(nameProblem);
        if (AccountNames.passwordProblem(password) is { } passwordProblem) throw new Refusal(passwordProblem);
        if (await db.read(s => s.nameTaken(name))) throw new Refusal(NAME_TAKEN);
        int iterations = options.Value.PasswordIterations;
        var hashed = await hashes.run(() => PasswordHasher.hash(password, iterations), first: false);
        string userId = UserIds.issue(), token = SessionTokens.issue();
        long now = time.unixSeconds();
        try
        {
            return await db.write(async s =>
            {
                if (await s.nameTaken(name)) throw new Refusal(NAME_TAKEN);
                await s.insert(userId, name, platform, hashed, iterations, now);
                await s.addToken(userId, SessionTokens.hashOf(token), now + tokenSeconds);
                return dataOf((await s.byId(userId))!, token);
            });
        }
        catch (DbException)
        {
            // Two registrations of one name at once: the unique key lets one through.
            if (await db.read(s => s.nameTaken(name))) throw new Refusal(NAME_TAKEN);
            throw;
        }
    }

    public async Task<AccountData> login(string name, string password, string address)
    {
        string key = AccountNames.key(name);
        var admitted = await guard.admitLogin(key, address);
        if (admitted.addressFailedBefore) await guard.wait(guard.delay(admitted.nameFailures));
        var account = await db.read(s => s.byName(name));
        bool right = account is { passwordHash: { } hash, passwordSalt: { } salt }
            ? await hashes.run(() => PasswordHasher.verify(password, salt, hash, account.passwordIterations), first: !admitted.addressFailedBefore)
            : await hashes.run(() => PasswordHasher.verify(password, Decoy.Value.salt, Decoy.Value.hash, PasswordHasher.OWASP_ITERATIONS), first: false) && false;
        if (!right || account == null)
        {
            await guard.wait(await guard.failed(key, address));
            throw new Refusal(WRONG_LOGIN);
        }
        // Told only to whoever knows the password.
        if (account.banned) throw new Refusal(BANNED);
        if (admitted.addressFailedBefore) await guard.succeeded(key, address);
        string token = SessionTokens.issue();
        long now = time.unixSeconds();
        await db.writeInOneTrip(async s =>
        {
            await s.executeAll(AccountStore.dropExpiredTokens(account.userId, now), AccountStore.addToken(account.userId, SessionTokens.hashOf(token), now + tokenSeconds));
            return 0;
        });
        return dataOf(account, token);
    }

    /// <summary>
    /// Whether the token is a live one of this user; a token used more than a day after its last renewal is
    /// renewed to the full life again.
    /// </summary>
    public async Task<bool> checkToken(string userId, string token)
    {
        if (!UserIds.isWellFormed(userId) || token.Length != SessionTokens.MAX_LENGTH) return false;
        string hash = SessionTokens.hashOf(token);
        long now = time.unixSeconds();
        long? expires = await db.read(s => s.tokenExpiry(userId, hash, now));
        if (expires == null) return false;
        if (expires.Value - now < tokenSeconds - 86_400L)
        {
            try
            {
                await db.writeInOneTrip(async s =>
                {
                    await s.renewToken(hash, now + tokenSeconds);
                    return 0;
                });
            }
            catch (DbException)
            {
                // The token still lives; a database that cannot write now must not fail the reads behind it.
            }
        }
        return true;
    }

    public static AccountData dataOf(Account a, string? token) => new()
    {
        UserId = a.userId,
        Username = a.username,
        AccountType = a.accountType,
        AvatarUrl = a.avatarUrl,
        UserExp = (int)Math.Clamp(a.userExp, int.MinValue, int.MaxValue),
        Token = token,
        UserData = a.progress is { } p
            ? new UserDataJson
            {
                TotalRuby = p.totalRuby,
                MaxLevelChallenge = p.maxLevelChallenge,
                HighscoreClassic = p.highscoreClassic,
                SkillRock = p.skillRock,
                SkillGold = p.skillGold,
                SkillDiamond = p.skillDiamond,
                Progress = p.accountKeys is { } keys ? JsonNode.Parse(keys) as JsonObject : null,
            }
            : null,
    };
}
