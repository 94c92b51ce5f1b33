/*
 * Drives the save, read-back and rename routes of a loopback server, once for each back end that
 * Backends.all yields. Save_cases and Progress_cases register one player and walk a static table
 * against that account from top to bottom, reading getuserdata/ after each post. The rows
 * therefore depend on their order: an accepted save replaces what is stored, a refused one leaves
 * the result of the rows above it. Rename_cases works the same way on the player's name, then logs
 * in and registers to see which names are in use.
 */
using System.Text.Json.Nodes;
using Vorgel.Server.Tests.Fixtures;
using Vorgel.Shared.Layouts;

namespace Vorgel.Server.Tests;

/// <summary>savedata/, getuserdata/ and update_username/ with a valid token: bounds, replace, rename once.</summary>
public sealed class ProgressRouteTests
{
    /// <summary>
    /// Builds the seven required fields with defaults the server accepts, so a case spells out only
    /// what it tests. The order matters: total_ruby must stay first and skill_diamond last, because
    /// rows cut them off with save()[1..] and [..^1]. Extra fields come after skill_diamond, so
    /// [..^1] drops the skill only when no extra is given.
    /// </summary>
    private static (string, string)[] save(int ruby = 50, int level = 4, int score = 1200, int exp = 30, int rock = 1, int gold = 2,
        int diamond = 3, params (string, string)[] extra) =>
    [
        ("total_ruby", ruby.ToString()), ("max_level_challenge", level.ToString()), ("highscore_classic", score.ToString()),
        ("user_exp", exp.ToString()), ("skill_rock", rock.ToString()), ("skill_gold", gold.ToString()), ("skill_diamond", diamond.ToString()),
        .. extra,
    ];

    /// <summary>
    /// The highest max_level_challenge the server takes is one above the stage count: with 10
    /// stages, 11 passes and 12 is refused. Static fields are initialised in the order they are
    /// written, so this one must stay above Saves, whose rows would otherwise read 0.
    /// </summary>
    private static readonly int LastLevel = StageResources.challengeStageCount + 1;

    // Each case: the form, the outcome, and the stored total_ruby afterwards (a refusal keeps the one before).
    private static readonly (string name, (string, string)[] form, string outcome, int rubiesAfter)[] Saves =
    [
        ("a first save", save(ruby: 50), "ok", 50),
        ("a later save replaces it, also downwards", save(ruby: 20, score: 5), "ok", 20),
        ("negative rubies", save(ruby: -1), "refused: The field total_ruby is out of range.", 20),
        ("rubies beyond the cap", save(ruby: 100_000_001), "refused: The field total_ruby is out of range.", 20),
        ("every stage open", save(ruby: 21, level: LastLevel), "ok", 21),
        ("a stage that does not exist", save(ruby: 22, level: LastLevel + 1), "refused: The field max_level_challenge is out of range.", 21),
        ("rubies as text", [("total_ruby", "lots"), .. save()[1..]], "refused: The field total_ruby is not a whole number.", 21),
        ("rubies as a decimal", [("total_ruby", "1.5"), .. save()[1..]], "refused: The field total_ruby is not a whole number.", 21),
        ("a missing skill", save(ruby: 23)[..^1], "refused: The field skill_diamond is missing.", 21),
        ("a built-in avatar", save(ruby: 24, extra: ("avatar_url", "12")), "ok", 24),
        ("an avatar link", save(ruby: 25, extra: ("avatar_url", "http://x/")), "refused: The field avatar_url is too long.", 24),
        ("an avatar that is no picture", save(ruby: 25, extra: ("avatar_url", "ab")), "refused: The avatar must be one of the built-in pictures.", 24),
        ("an avatar number with a letter after it", save(ruby: 25, extra: ("avatar_url", "1a")), "refused: The avatar must be one of the built-in pictures.", 24),
        ("a lost battle at no experience", save(ruby: 26, exp: -1, extra: ("push_id", "device-push-1")), "ok", 26),
    ];

    /// <summary>
    /// One account goes through the whole table, so a new row changes what the refusals below it
    /// must find. After "every stage open" stores 21, for example, the four refusals that follow
    /// all expect 21.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Save_cases(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var p = await server.register("Saving Miner");
        foreach (var c in Saves)
        {
            // The token goes behind the case's own fields, so no row has to carry it and a refusal
            // comes from the form under test.
            var reply = await server.post("savedata/" + p.userId, [.. c.form, p.tokenField]);
            // Assert.True is used for its message: a failure names the case and shows the server's
            // whole reply.
            Assert.True(c.outcome == reply.outcome(), $"{c.name}: {reply.ToJsonString()}");
            // Read back after refusals too, as a route that answered "refused" but had already
            // written would pass on the outcome alone.
            var stored = await server.post("getuserdata/" + p.userId, ("user_id", p.userId), p.tokenField);
            Assert.True(c.rubiesAfter == stored["data"]!["user_data"]!["total_ruby"]!.GetValue<int>(), c.name);
        }
        // The last row sent no avatar_url, so the "12" of an earlier row shows that a save without
        // one keeps the picture. That row also sent user_exp -1, which is stored as 0.
        var last = (await server.post("getuserdata/" + p.userId, ("user_id", p.userId), p.tokenField))["data"]!;
        Assert.Equal("12", last["avatar_url"]!.GetValue<string>());
        Assert.Equal(0, last["user_exp"]!.GetValue<int>());
        // Compared as text, so the order of the keys counts as well, and any further key such as
        // push_id or progress would fail it.
        Assert.Equal("""{"total_ruby":26,"max_level_challenge":4,"highscore_classic":1200,"skill_rock":1,"skill_gold":2,"skill_diamond":3}""",
            last["user_data"]!.ToJsonString());
    }

    // Each case: the progress field (null: none sent), the outcome, and the progress the account keeps afterwards
    // ("none" when it has none).
    private static readonly (string name, string? progress, string outcome, string keptAfter)[] ProgressSaves =
    [
        ("known keys, unknown dropped, spacing gone", """{ "challenge_star_1": 3, "item_bomb_num": 3, "lang_code": "de", "battle_list_0": "{\"a\":1}" }""", "ok",
            """{"challenge_star_1":3,"item_bomb_num":3,"battle_list_0":"{\"a\":1}"}"""),
        ("a star above three", """{"challenge_star_1":4}""", "refused: The progress key challenge_star_1 is out of range.",
            """{"challenge_star_1":3,"item_bomb_num":3,"battle_list_0":"{\"a\":1}"}"""),
        ("a star of a stage that does not exist", "{\"challenge_star_" + (StageResources.challengeStageCount + 1) + "\":3}", "ok", "{}"),
        ("negative dynamite", """{"item_bomb_num":-1}""", "refused: The progress key item_bomb_num is out of range.", "{}"),
        ("a number as a decimal", """{"ruby_total":1.5}""", "refused: The progress key ruby_total is not a whole number.", "{}"),
        ("a number as text", """{"ruby_total":"5"}""", "refused: The progress key ruby_total is not a whole number.", "{}"),
        ("a battle entry as a number", """{"battle_list_3":5}""", "refused: The progress key battle_list_3 is not a text.", "{}"),
        ("a battle entry too long", "{\"battle_list_3\":\"" + new string('x', 2049) + "\"}", "refused: The progress key battle_list_3 is too long.", "{}"),
        ("a key twice", """{"max_level":2,"max_level":3}""", "refused: The progress key max_level is given more than once.", "{}"),
        ("an array", "[1,2]", "refused: The field progress is not a JSON object.", "{}"),
        ("not JSON", "{stars", "refused: The field progress is not a JSON object.", "{}"),
        ("every stage at the edges", """{"max_level":1,"mode_0_current_dollar":100000000}""", "ok", """{"max_level":1,"mode_0_current_dollar":100000000}"""),
        ("a save without progress, as an older game sends", null, "ok", "none"),
    ];

    /// <summary>
    /// A save replaces the stored progress as a whole and does not merge it: the row with only an
    /// unknown star is accepted and leaves {}, without the star and bombs kept until then. The
    /// final row sends no progress field, and the account then has none at all, which is told apart
    /// from {}.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Progress_cases(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var p = await server.register("Keeping Miner");
        foreach (var c in ProgressSaves)
        {
            // With null the field is left out of the form entirely, which is a different request
            // from sending an empty one.
            var form = c.progress == null ? save() : save(extra: ("progress", c.progress));
            var reply = await server.post("savedata/" + p.userId, [.. form, p.tokenField]);
            Assert.True(c.outcome == reply.outcome(), $"{c.name}: {reply.ToJsonString()}");
            var kept = (await server.post("getuserdata/" + p.userId, ("user_id", p.userId), p.tokenField))["data"]!["user_data"]!["progress"];
            // The indexer gives null for a key that is not there, which is what "none" stands for.
            // Otherwise the JSON is compared by structure, so spacing and the order of keys do not
            // matter.
            Assert.True(c.keptAfter == "none" ? kept == null : JsonNode.DeepEquals(JsonNode.Parse(c.keptAfter), kept), $"{c.name}: {kept?.ToJsonString()}");
        }
    }

    /// <summary>
    /// The rows share one account and its single rename. Refusals and a rename to the name already
    /// held do not use it up, or "Second Name" could not succeed after them; the row after that
    /// finds it spent.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Rename_cases(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var p = await server.register("First Name");
        // A second account holds this name. The first row asks for it in capitals, so the clash
        // must be found regardless of case.
        await server.register("Taken Name");
        (string name, string to, string outcome, string data)[] cases =
        [
            ("a taken name", "TAKEN NAME", "refused: That name is taken.", "First Name"),
            ("too short", "Short", "refused: The name must be more than 5 characters.", "First Name"),
            ("mark-up", "<b>Bold</b>", "refused: The name may not contain <, > or control characters.", "First Name"),
            ("the same name", "First Name", "ok", "First Name"),
            ("a free name", "Second Name", "ok", "Second Name"),
            ("a second rename", "Third Name", "refused: The name can be changed only once.", "Second Name"),
        ];
        foreach (var c in cases)
        {
            var reply = await server.post("update_username/" + p.userId, ("username", c.to), p.tokenField);
            // A refusal's data still carries the name the account has, so both parts of the reply
            // are checked together.
            Assert.True(c.outcome == reply.outcome() && c.data == reply["data"]!.GetValue<string>(), $"{c.name}: {reply.ToJsonString()}");
        }
        // The new name is typed in lower case and must lead to the same user_id: a rename keeps
        // the account and login ignores case.
        var login = await server.post("login/1", ("username", "second name"), ("user_pass", "secret-pass"));
        Assert.Equal(p.userId, login["data"]!["user_id"]!.GetValue<string>());
        // The password is right here, so the refusal shows that the former name no longer leads to
        // the account.
        Assert.Equal("refused: Wrong name or password.", (await server.post("login/1", ("username", "First Name"), ("user_pass", "secret-pass"))).outcome());
        // The old name is free again.
        Assert.Equal("ok", (await server.post("register/1", ("username", "first name"), ("user_pass", "secret-pass"))).outcome());
    }
}
