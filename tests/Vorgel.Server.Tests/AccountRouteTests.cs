/*
 * Checks registration, login and renaming against tables of named cases, each with the exact
 * outcome text expected. The tables run in order on one server, so a name accepted by one case is
 * taken for the later ones. Other tests go past the routes into the users table, to set up
 * accounts without a look or to inspect stored password hashes. Each test runs on a fresh server
 * for each backend, so no names carry over between tests.
 */
using System.Text.RegularExpressions;
using Vorgel.Server.Tests.Fixtures;

namespace Vorgel.Server.Tests;

/// <summary>register/, login/ and the logins nothing here can verify.</summary>
public sealed partial class AccountRouteTests
{
    /// <summary>
    /// Builds a full registration form. The user_id in it is only the client's proposal: the server
    /// issues its own, as Registration_cases shows by matching the reply against IssuedId, which a
    /// value starting with r1_ cannot satisfy.
    /// </summary>
    private static (string, string)[] registration(string name, string password) =>
        [("username", name), ("user_pass", password), ("user_id", "r1_1767225600k3x9q0ab2"), ("account_type", "0"), ("platform", "other")];

    // In order, on one server: the first case takes the name the later ones collide with.
    private static readonly (string name, (string, string)[] form, string outcome)[] Registrations =
    [
        ("a fresh name", registration("Gold Digger", "secret-pass"), "ok"),
        ("the same name in other case", registration("GOLD DIGGER", "secret-pass"), "refused: That name is taken."),
        ("a compatibility form of it", registration("Ｇｏｌｄ Digger", "secret-pass"), "refused: That name is taken."),
        ("five characters", registration("Abcde", "secret-pass"), "refused: The name must be more than 5 characters."),
        ("six characters", registration("Abcdef", "secret-pass"), "ok"),
        ("24 characters", registration(new string('x', 24), "secret-pass"), "ok"),
        ("25 characters", registration(new string('y', 25), "secret-pass"), "refused: The name must be at most 24 characters."),
        ("colour mark-up", registration("<color=green>Me</color>", "secret-pass"), "refused: The name may not contain <, > or control characters."),
        ("a control character", registration("tab\tname", "secret-pass"), "refused: The name may not contain <, > or control characters."),
        ("a direction override", registration("Evil\u202EName", "secret-pass"), "refused: The name may not contain <, > or control characters."),
        ("a non-Latin name", registration("منقب الذهب", "secret-pass"), "ok"),
        ("a space at the end", registration("Trailing ", "secret-pass"), "refused: The name may not start or end with a space."),
        ("a five-character password", registration("Short Pass", "12345"), "refused: The password must be more than 5 characters."),
        ("a six-character password", registration("Short Pass", "123456"), "ok"),
        ("a 128-character password", registration("Long Pass", new string('p', 128)), "ok"),
        ("a 129-character password", registration("Longer Pass", new string('p', 129)), "refused: The password must be at most 128 characters."),
        ("128 characters of two UTF-16 units", registration("Emoji Pass", string.Concat(Enumerable.Repeat("\U0001F511", 128))), "ok"),
        ("24 characters of two UTF-16 units", registration(string.Concat(Enumerable.Repeat("\U0001F642", 24)), "secret-pass"), "ok"),
        ("25 of them", registration(string.Concat(Enumerable.Repeat("\U0001F643", 25)), "secret-pass"), "refused: The name must be at most 24 characters."),
        ("no password field", [("username", "No Password")], "refused: The field user_pass is missing."),
        ("the name twice", [("username", "Twice Name"), ("username", "Twice Name2"), ("user_pass", "secret-pass")],
            "refused: The field username is given more than once."),
    ];

    /// <summary>
    /// Lengths are not counted in UTF-16 units: 24 emoji make 48 units and pass as a name, and 128
    /// make 256 and pass as a password. A refused registration must not reserve its name either,
    /// because "Short Pass" is first refused for its password and then accepted with a longer one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Registration_cases(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        foreach (var c in Registrations)
        {
            var reply = await server.post("register/1", c.form);
            // The case name and the whole reply go into the message, since a bare comparison would
            // not tell which row of the table failed.
            Assert.True(c.outcome == reply.outcome(), $"{c.name}: {reply.ToJsonString()}");
            // A refusal must hand out neither an id nor a token.
            if (reply.errorcode() != 1) Assert.Null(reply["data"]);
        }
        var first = await server.post("register/1", registration("Fresh Player", "secret-pass"));
        var data = first["data"]!;
        Assert.Matches(IssuedId(), data["user_id"]!.GetValue<string>());
        Assert.Matches(TokenText(), data["token"]!.GetValue<string>());
        // A new account starts with avatar "0" as text and experience 0 as a number; the types are
        // part of the reply's form.
        Assert.Equal(("Fresh Player", "0", "0", 0), (data["username"]!.GetValue<string>(), data["account_type"]!.GetValue<string>(),
            data["avatar_url"]!.GetValue<string>(), data["user_exp"]!.GetValue<int>()));
        Assert.Null(data["user_data"]);
    }

    /// <summary>
    /// HIDDEN and MIXED are built from the server's own messages, so rewording those does not break
    /// the table. TAKEN is written out and has to be changed by hand.
    /// </summary>
    private const string HIDDEN = "refused: " + Vorgel.Server.Accounts.AccountNames.HIDDEN;
    private const string MIXED = "refused: " + Vorgel.Server.Accounts.AccountNames.MIXED;
    private const string TAKEN = "refused: That name is taken.";

    // In order, on one server, after "Victimuxzx", "Paxos Cop" and "Große Miner" have taken their names.
    private static readonly (string name, string username, string outcome)[] LookAlikes =
    [
        ("a Cyrillic і for i", "V\u0456ctimuxzx", MIXED),
        ("all Cyrillic letters that look Latin", "\u0420\u0430\u0445\u043E\u0455 \u0421\u043E\u0440", TAKEN),
        ("a zero-width joiner inside a Latin name", "Victim\u200Duxzx", HIDDEN),
        ("a zero-width non-joiner inside a Latin name", "Victim\u200Cuxzx", HIDDEN),
        ("a variation selector at the end", "Victimuxzx\uFE0F", HIDDEN),
        ("a grapheme joiner at the end", "Victimuxzx\u034F", HIDDEN),
        ("a Hangul filler at the end", "Victimuxzx\u3164", HIDDEN),
        ("a Braille blank at the end", "Victimuxzx\u2800", HIDDEN),
        ("a tag character at the end", "Victimuxzx\U000E0041", HIDDEN),
        ("a no-break space inside", "Paxos\u00A0Cop", HIDDEN),
        ("a combining accent", "Victimuxzx\u0301", "refused: " + Vorgel.Server.Accounts.AccountNames.LOOSE_MARK),
        ("zeros for Os", "Pax0s C0p", TAKEN),
        ("a one for an i is another name", "Vict1muxzx", "ok"),
        ("rn for m", "Victirnuxzx", TAKEN),
        ("ss for ß", "GROSSE MINER", TAKEN),
        ("a composed accent is another name", "Víctimuxzx", "ok"),
        ("Greek and Latin", "Vict\u03B9muxzx", MIXED),
        ("Japanese with Latin", "山田たろうTaro", "ok"),
        ("Korean with Chinese", "김민준金珉俊", "ok"),
        ("a joiner inside a Devanagari conjunct", "क्\u200Dषत्रिय नाम", "ok"),
        ("a non-joiner inside a Persian word", "می\u200Cخواهم نام", "ok"),
        ("a joiner between Latin and Devanagari", "Abc\u200Dक्षत्रिय", HIDDEN),
    ];

    /// <summary>
    /// Two rules work together here. Mixing alphabets is refused outright, but a name wholly in
    /// Cyrillic passes that rule and is caught because it looks like "Paxos Cop". Joiners depend on
    /// their neighbours: accepted inside Devanagari or Persian, refused inside Latin or between
    /// Latin and Devanagari. Folding has limits too: 0 counts as o and rn as m, while 1 does not
    /// count as i.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_name_that_looks_like_a_taken_one_is_taken(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        // These must be registered before the loop, as the cases expecting TAKEN collide with
        // them.
        foreach (string taken in new[] { "Victimuxzx", "Paxos Cop", "Große Miner" }) await server.register(taken);
        foreach (var c in LookAlikes)
        {
            var reply = await server.post("register/1", registration(c.username, "secret-pass"));
            Assert.True(c.outcome == reply.outcome(), $"{c.name}: {reply.ToJsonString()}");
        }
        // A rename is held to the same rule.
        var renamer = await server.register("Renaming Miner");
        var rename = await server.post("update_username/" + renamer.userId, ("username", "VICTIMUXZX"), renamer.tokenField);
        // Unlike a refused registration, a refused rename returns data: the name the player keeps.
        Assert.Equal((TAKEN, "Renaming Miner"), (rename.outcome(), rename["data"]!.GetValue<string>()));
    }

    /// <summary>
    /// Rebuilds the state of accounts that have no name_look, then runs the backfill by hand. Two
    /// accounts whose names look alike cannot both hold the look, so one has to stay NULL without
    /// the backfill failing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Accounts_made_before_looks_were_kept_get_theirs_and_of_two_twins_the_first(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var db = server.server.database;
        await server.register("Old Timer");
        // Inserted directly because the register route would refuse this name as a look-alike. Its
        // name_key starts with a zero, so it differs from the key of "Old Timer" and the two rows
        // can stand side by side.
        await db.write(s => s.execute("INSERT INTO users (user_id, username, name_key, password_iterations, account_type, platform, created_at) " +
                                      "VALUES ('u_twin', '0ld Timer', '0ld timer', 0, '0', 'other', 0)"));
        // Clears the look of every account, the server's own included, so the backfill has all of
        // them to fill.
        await db.write(s => s.execute("UPDATE users SET name_look = NULL"));

        await Vorgel.Server.Accounts.NameLooks.backfill(db);
        var missing = await db.read(s => s.query("SELECT username FROM users WHERE name_look IS NULL", r => r.GetString(0)));
        // Exactly one row may be left without a look. The next assert accepts either twin as that
        // row.
        Assert.Single(missing);
        Assert.Contains(missing[0], new[] { "Old Timer", "0ld Timer" });
        Assert.Equal(TAKEN, (await server.post("register/1", registration("0LD TIMER", "secret-pass"))).outcome());
        // Picks an account without a password hash, so not one registered above. u_twin is left
        // out because its direct insert set no hash either, and the ordering makes the choice
        // repeatable.
        string ghost = await db.read(s => s.scalar<string>("SELECT username FROM users WHERE password_hash IS NULL AND user_id <> 'u_twin' ORDER BY user_id LIMIT 1")) ?? "";
        // Upper-casing comes first so that both o and O end up as 0. The name is then taken only
        // if this account got its look back as well.
        Assert.Equal(TAKEN, (await server.post("register/1", registration(ghost.ToUpperInvariant().Replace('O', '0'), "secret-pass"))).outcome());
    }

    /// <summary>
    /// A wrong password and an unknown name must give the same answer, so that the reply does not
    /// reveal which names exist. Names ignore case, passwords do not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Login_cases(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var player = await server.register("Lucky Miner", "right-pass");
        (string name, string user, string pass, string outcome)[] cases =
        [
            ("right name and password", "Lucky Miner", "right-pass", "ok"),
            ("the name in other case", "lucky miner", "right-pass", "ok"),
            ("a wrong password", "Lucky Miner", "wrong-pass", "refused: Wrong name or password."),
            ("the password in other case", "Lucky Miner", "RIGHT-PASS", "refused: Wrong name or password."),
            ("an unknown name", "Nobody Here", "right-pass", "refused: Wrong name or password."),
        ];
        // Starts with the token from registration, so a login that handed that one out again would
        // fail as well.
        var tokens = new HashSet<string> { player.token };
        foreach (var c in cases)
        {
            var reply = await server.post("login/1", ("username", c.user), ("user_pass", c.pass));
            Assert.True(c.outcome == reply.outcome(), $"{c.name}: {reply.ToJsonString()}");
            if (reply.errorcode() != 1) continue;
            Assert.Equal(player.userId, reply["data"]!["user_id"]!.GetValue<string>());
            // Add returns false for a token already in the set, which turns any repeat into a
            // failure.
            Assert.True(tokens.Add(reply["data"]!["token"]!.GetValue<string>()), $"{c.name}: a token was issued twice");
        }
    }

    /// <summary>
    /// The form names an existing account by id and by name, and one path carries its id too. None
    /// of that may log the caller in, as nothing has confirmed the outside identity.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Social_and_game_services_logins_are_refused_without_a_verifier(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var player = await server.register("Social Miner");
        string[] paths = ["loginorregister/1", "facebook_login_register/", "facebook_login_register/" + player.userId];
        foreach (string path in paths)
        {
            var reply = await server.post(path, ("fb_user_id", "1234"), ("user_id", player.userId), ("username", "Social Miner"),
                ("avatar_url", "http://example.org/a.png"), ("account_type", "2"), ("platform", "other"));
            Assert.Equal("refused: Signing in with this service is not available on this server.", reply.outcome());
            Assert.Null(reply["data"]);
        }
    }

    /// <summary>
    /// Three requests use "Rush Hour" and three "RUSH HOUR", all started without waiting for one
    /// another. One must win, and the five others must get the ordinary refusal, even when they
    /// passed a first check before the winner was stored.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task One_of_several_registrations_of_a_name_at_once_gets_it(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var replies = await Task.WhenAll(Enumerable.Range(0, 6).Select(i =>
            server.post("register/1", registration(i % 2 == 0 ? "Rush Hour" : "RUSH HOUR", "secret-pass"))));
        Assert.Single(replies, r => r.outcome() == "ok");
        Assert.All(replies.Where(r => r.outcome() != "ok"), r => Assert.Equal("refused: That name is taken.", r.outcome()));
    }

    /// <summary>
    /// Both accounts use the same password, so equal hashes would mean that the salt is missing or
    /// shared.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Passwords_are_kept_only_as_salted_hashes(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        await server.register("Salt One", "same-password");
        await server.register("Salt Two", "same-password");
        // The integer type that GetValue returns can differ between the databases, so the
        // iterations go through Convert rather than a cast.
        var rows = await server.server.database.read(s => s.query(
            "SELECT password_salt, password_hash, password_iterations FROM users WHERE username IN ('Salt One', 'Salt Two')",
            r => (salt: (byte[])r.GetValue(0), hash: (byte[])r.GetValue(1), iterations: Convert.ToInt32(r.GetValue(2)))));
        Assert.Equal(2, rows.Count);
        // Pins a 16-byte salt, a 32-byte hash and 600,000 iterations; changing any of these on the
        // server has to be matched here.
        Assert.All(rows, r => Assert.Equal((16, 32, 600_000), (r.salt.Length, r.hash.Length, r.iterations)));
        Assert.NotEqual(rows[0].salt, rows[1].salt);
        Assert.NotEqual(rows[0].hash, rows[1].hash);
    }

    /// <summary>
    /// The body is generated at build time, which is why the class is partial. An issued id is u_
    /// and 20 lower-case letters or digits, 22 characters in all.
    /// </summary>
    [GeneratedRegex("^u_[a-z0-9]{20}$")]
    private static partial Regex IssuedId();

    /// <summary>
    /// 64 lower-case hex digits, which is the length of 32 bytes written out.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{64}$")]
    private static partial Regex TokenText();
}
