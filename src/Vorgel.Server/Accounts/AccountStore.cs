/*
 * Holds the SQL for accounts and their session tokens, as extensions on a database session plus
 * two prepared statements that login sends together in one trip. Account lookups share one column
 * list and one row reader, which must agree by position. Names are matched through the key and
 * look derived by AccountNames, so each write of a username here writes both again. Tokens are
 * found by hash, and a token counts as live only while its expiry lies after the given time and
 * its account is not banned.
 */
using System.Data.Common;
using System.Globalization;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Accounts;

/// <summary>The accounts and session tokens in the database.</summary>
public static class AccountStore
{
    /// <summary>
    /// The reader takes these by position, from user_id at 0 to progress at 17, so a new column
    /// belongs at the end and a reordering must be matched there.
    /// </summary>
    private const string COLUMNS =
        "user_id, username, account_type, avatar_url, user_exp, renamed, has_save, total_ruby, max_level_challenge, " +
        "highscore_classic, skill_rock, skill_gold, skill_diamond, password_salt, password_hash, password_iterations, banned, progress";

    public static Task<Account?> byId(this DbSession s, string userId) =>
        s.single($"SELECT {COLUMNS} FROM users WHERE user_id = @id", read, ("@id", userId));

    /// <summary>
    /// Compares the folded key, so "PLAYER" finds "Player"; a name that merely looks alike is not
    /// found.
    /// </summary>
    public static Task<Account?> byName(this DbSession s, string name) =>
        s.single($"SELECT {COLUMNS} FROM users WHERE name_key = @key", read, ("@key", AccountNames.key(name)));

    /// <summary>Whether an account has this name, in any case, or one that looks like it.</summary>
    public static async Task<bool> nameTaken(this DbSession s, string name) =>
        await s.scalar<long?>("SELECT 1 FROM users WHERE name_key = @key OR name_look = @look",
            ("@key", AccountNames.key(name)), ("@look", AccountNames.look(name))) != null;

    /// <summary>Accounts whose look is not computed yet (made before it was kept), at most <paramref name="limit"/>.</summary>
    public static Task<List<(string userId, string username)>> withoutLook(this DbSession s, int limit) =>
        s.query("SELECT user_id, username FROM users WHERE name_look IS NULL ORDER BY user_id LIMIT @limit", r => (r.GetString(0), r.GetString(1)), ("@limit", limit));

    /// <summary>
    /// Takes a look already computed by AccountNames.look, not a name. Rows whose name_look is
    /// still null never match.
    /// </summary>
    public static async Task<bool> lookTaken(this DbSession s, string look) =>
        await s.scalar<long?>("SELECT 1 FROM users WHERE name_look = @look", ("@look", look)) != null;

    /// <summary>
    /// A row given a look drops out of withoutLook's results, so repeated batches move on to the
    /// remaining accounts.
    /// </summary>
    public static Task setLook(this DbSession s, string userId, string look) =>
        s.execute("UPDATE users SET name_look = @look WHERE user_id = @id", ("@look", look), ("@id", userId));

    /// <summary>
    /// The iterations must be the count the hash was made with, since login verifies with the
    /// stored number.
    /// </summary>
    public static Task insert(this DbSession s, string userId, string name, string platform, (byte[] salt, byte[] hash) password,
        int iterations, long now) =>
        s.execute("INSERT INTO users (user_id, username, name_key, name_look, password_salt, password_hash, password_iterations, account_type, platform, created_at) " +
                  "VALUES (@id, @name, @key, @look, @salt, @hash, @iter, '0', @platform, @now)",
            ("@id", userId), ("@name", name), ("@key", AccountNames.key(name)), ("@look", AccountNames.look(name)), ("@salt", password.salt), ("@hash", password.hash),
            ("@iter", iterations), ("@platform", platform), ("@now", now));

    /// <summary>Renames once; false when the account has already used its rename.</summary>
    public static async Task<bool> renameOnce(this DbSession s, string userId, string name) =>
        await s.execute("UPDATE users SET username = @name, name_key = @key, name_look = @look, renamed = 1 WHERE user_id = @id AND renamed = 0",
            ("@name", name), ("@key", AccountNames.key(name)), ("@look", AccountNames.look(name)), ("@id", userId)) == 1;

    /// <summary>
    /// Replaces the whole progress: null account keys clear the stored ones, while a null avatar or
    /// push id keeps the old value. Setting has_save is what makes the reader return progress for
    /// this account.
    /// </summary>
    public static Task save(this DbSession s, string userId, Progress p, long userExp, string? avatarUrl, string? pushId, long now) =>
        s.execute("UPDATE users SET has_save = 1, total_ruby = @ruby, max_level_challenge = @level, highscore_classic = @score, " +
                  "skill_rock = @rock, skill_gold = @gold, skill_diamond = @diamond, progress = @keys, user_exp = @exp, saved_at = @now, " +
                  "avatar_url = COALESCE(@avatar, avatar_url), push_id = COALESCE(@push, push_id) WHERE user_id = @id",
            ("@ruby", p.totalRuby), ("@level", p.maxLevelChallenge), ("@score", p.highscoreClassic), ("@rock", p.skillRock),
            ("@gold", p.skillGold), ("@diamond", p.skillDiamond), ("@keys", p.accountKeys), ("@exp", userExp), ("@now", now),
            ("@avatar", avatarUrl), ("@push", pushId), ("@id", userId));

    public static Task addToken(this DbSession s, string userId, string tokenHash, long expiresAt) => s.run(addToken(userId, tokenHash, expiresAt));

    /// <summary>
    /// Takes the token's hash, not the token. The expiry is in Unix seconds: with a 30-day life, a
    /// token issued at 1,000 expires at 2,593,000.
    /// </summary>
    public static Statement addToken(string userId, string tokenHash, long expiresAt) =>
        new("INSERT INTO tokens (token_hash, user_id, expires_at) VALUES (@hash, @id, @expires)", ("@hash", tokenHash), ("@id", userId), ("@expires", expiresAt));

    /// <summary>
    /// The expiry of a live token of this user, or null when the token is unknown, another user's, expired, or of a
    /// banned account (a ban drops the account's tokens; a login that raced the ban may have added one since).
    /// </summary>
    public static Task<long?> tokenExpiry(this DbSession s, string userId, string tokenHash, long now) =>
        s.scalar<long?>("SELECT t.expires_at FROM tokens t JOIN users u ON u.user_id = t.user_id " +
                        "WHERE t.token_hash = @hash AND t.user_id = @id AND t.expires_at > @now AND u.banned = 0",
            ("@hash", tokenHash), ("@id", userId), ("@now", now));

    /// <summary>
    /// Matches by hash alone, without checking owner or expiry, so checkToken calls tokenExpiry
    /// first.
    /// </summary>
    public static Task renewToken(this DbSession s, string tokenHash, long expiresAt) =>
        s.execute("UPDATE tokens SET expires_at = @expires WHERE token_hash = @hash", ("@expires", expiresAt), ("@hash", tokenHash));

    /// <summary>
    /// The exact complement of tokenExpiry's test: a token expiring at 1,000 is already dead when
    /// now is 1,000.
    /// </summary>
    public static Statement dropExpiredTokens(string userId, long now) =>
        new("DELETE FROM tokens WHERE user_id = @id AND expires_at <= @now", ("@id", userId), ("@now", now));

    /// <summary>
    /// Progress is null until has_save is set, whatever its columns hold. A null salt or hash stays
    /// null, which sends login to the decoy check.
    /// </summary>
    private static Account read(DbDataReader r) => new(
        r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetInt64(4), int32(r, 5) != 0,
        int32(r, 6) != 0 ? new Progress(int32(r, 7), int32(r, 8), int32(r, 9), int32(r, 10), int32(r, 11), int32(r, 12),
            r.IsDBNull(17) ? null : r.GetString(17)) : null,
        r.IsDBNull(13) ? null : (byte[])r.GetValue(13), r.IsDBNull(14) ? null : (byte[])r.GetValue(14), int32(r, 15),
        int32(r, 16) != 0);

    /// <summary>
    /// Converts whatever numeric type the provider returns, such as a 64-bit integer; a value
    /// outside the int range throws.
    /// </summary>
    private static int int32(DbDataReader r, int i) => Convert.ToInt32(r.GetValue(i), CultureInfo.InvariantCulture);
}
