/*
 * Takes in score and analytics records from clients and stores them. Both handlers read and check
 * the whole form before they open a write, so a refused record never reaches the database.
 * deviceId and version are shared by the two, and plain sets the characters allowed in their text
 * fields. The time stored is the server's, not one sent by the client.
 */
using Vorgel.Server.Hosting;
using Vorgel.Server.Logs;
using Vorgel.Server.Storage;
using Vorgel.Server.Wire;

namespace Vorgel.Server.Routes;

/// <summary>logscore/ and the analytics record: appended as received, every field checked; never passed on.</summary>
public static class LogRoutes
{
    public const string ANALYTICS_PATH = "sanalyticsapi/recordme/";
    public const int TEXT_CAP = 64;

    /// <summary>
    /// The LogRoute metadata marks both endpoints as log routes, so a new one here needs it as
    /// well.
    /// </summary>
    public static void map(RouteGroupBuilder all)
    {
        all.MapPost("logscore/", logScore).WithMetadata(new LogRoute());
        all.MapPost(ANALYTICS_PATH, recordMe).WithMetadata(new LogRoute());
    }

    private static async Task<IResult> logScore(HttpContext http, Database db, TimeProvider time)
    {
        var form = await FormFields.of(http);
        // The value is read but not kept; no record has a field for it.
        form.optionalInteger("rnd", int.MinValue, int.MaxValue);
        // Arguments are evaluated from left to right, so with several bad fields the first in this
        // order decides the refusal.
        var record = new ScoreRecord(
            deviceId(form),
            form.integer("challenge_id", 0, 1_000_000),
            form.integer("earn_coin", 0, int.MaxValue),
            form.integer("target_coin", 0, int.MaxValue),
            form.integer("win_status", 0, 1),
            version(form),
            form.integer("mode", 0, 1));
        // The write expects a result from its callback; the 0 only fills that place.
        await db.write(async s =>
        {
            await s.addScore(record, time.unixSeconds());
            return 0;
        });
        return Replies.ok();
    }

    private static async Task<IResult> recordMe(HttpContext http, Database db, TimeProvider time)
    {
        var form = await FormFields.of(http);
        form.optionalInteger("rnd", int.MinValue, int.MaxValue);
        // The game id comes from the query string, not the form. If it is missing or given more
        // than once it counts as empty, which is accepted and stored as such.
        string gameId = http.Request.Query["game_id"].Count == 1 ? http.Request.Query["game_id"][0] ?? "" : "";
        // A query value has not passed through the form's length cap, so the length is checked
        // here. "my_game-1.2" passes, "my game" does not.
        if (gameId.Length > TEXT_CAP || !plain(gameId)) throw new Refusal("The game id is not valid.");
        string device = deviceId(form), eventName = form.text("event_name", TEXT_CAP), ver = version(form);
        // plain accepts an empty string, as there is no character to fail, so the event name needs
        // its own check for emptiness.
        if (eventName.Length == 0 || !plain(eventName)) throw new Refusal("The event name is not valid.");
        await db.write(async s =>
        {
            await s.addAnalytics(gameId, device, eventName, ver, time.unixSeconds());
            return 0;
        });
        return Replies.ok();
    }

    private static string deviceId(FormFields form)
    {
        string id = form.text("device_id", TEXT_CAP);
        return plain(id) ? id : throw new Refusal("The device id is not valid.");
    }

    private static string version(FormFields form)
    {
        string v = form.text("gameversion", 32);
        return plain(v) ? v : throw new Refusal("The game version is not valid.");
    }

    /// <summary>Letters, digits and a few separators only: these records hold nothing else.</summary>
    private static bool plain(string s) => s.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');
}
