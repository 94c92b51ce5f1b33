using System.Text.Json.Nodes;
using Vorgel.Engine;

namespace Vorgel.Game.Services.Reminders;

/// <summary>
/// The pending reminders, kept in the store as one JSON array so they outlive the game; they belong to the device
/// and outlive a logout too. Ids come from a stored counter starting at 1, so 0 keeps meaning "none".
/// </summary>
public static class ReminderSchedule
{
    public static readonly StringKey scheduleKey = StoredKeys.desktopReminders;
    public static readonly IntKey lastIdKey = StoredKeys.desktopReminderLastId;

    public static long now => Config.getCurrentTimeStamp();

    public static int schedule(long delaySeconds, string title, string message, string data)
    {
        int id = lastIdKey.read() + 1;
        lastIdKey.write(id);
        var all = read();
        all.Add(new Reminder(id, now + delaySeconds, title, message, data));
        write(all);
        return id;
    }

    public static void cancel(int id)
    {
        var all = read();
        if (all.RemoveAll(r => r.id == id) > 0) write(all);
    }

    public static void cancelAll() => PlayerPrefs.DeleteKey(scheduleKey.name);

    /// <summary>
    /// The reminder the game was opened from: the latest one due. Every due reminder leaves the schedule, so
    /// older ones are dropped and none is handled twice, even across launches.
    /// </summary>
    public static Reminder? takeOpening()
    {
        var all = read();
        long t = now;
        var due = all.Where(r => r.fireAt <= t).ToList();
        if (due.Count == 0) return null;
        write(all.Where(r => r.fireAt > t).ToList());
        return due.OrderBy(r => r.fireAt).ThenBy(r => r.id).Last();
    }

    /// <summary>The due reminders not yet shown as a notice, marked shown; they stay for <see cref="takeOpening"/>.</summary>
    public static List<Reminder> takeDueToNotify()
    {
        var all = read();
        long t = now;
        var fresh = all.Where(r => r.fireAt <= t && !r.notified).ToList();
        if (fresh.Count == 0) return fresh;
        write(all.Select(r => fresh.Contains(r) ? r with { notified = true } : r).ToList());
        return fresh;
    }

    /// <summary>The schedule as stored; a text that is not a well-formed list counts as empty.</summary>
    public static List<Reminder> read()
    {
        string text = scheduleKey.read();
        var list = new List<Reminder>();
        if (text.Length == 0) return list;
        try
        {
            if (JsonNode.Parse(text) is not JsonArray array) return list;
            foreach (var node in array)
            {
                if (node is not JsonObject o) continue;
                list.Add(new Reminder(
                    (int?)o["id"] ?? 0, (long?)o["fire_at"] ?? 0,
                    (string?)o["title"] ?? "", (string?)o["message"] ?? "", (string?)o["data"] ?? "",
                    (bool?)o["notified"] ?? false));
            }
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            Log.Warn("reminder schedule unreadable, starting empty: " + e.Message);
            list.Clear();
        }
        return list;
    }

    private static void write(List<Reminder> all)
    {
        var array = new JsonArray();
        foreach (var r in all)
            array.Add((JsonNode)new JsonObject
            {
                ["id"] = r.id, ["fire_at"] = r.fireAt, ["title"] = r.title, ["message"] = r.message, ["data"] = r.data,
                ["notified"] = r.notified,
            });
        scheduleKey.write(array.ToJsonString());
    }
}
