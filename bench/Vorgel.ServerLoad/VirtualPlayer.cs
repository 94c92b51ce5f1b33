using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Vorgel.Shared.Layouts;
using Vorgel.Shared.Replays;
using Vorgel.Shared.Verification;

namespace Vorgel.ServerLoad;

/// <summary>
/// One connection's player: registers once, then loops through what a playing client sends: a battle search, the
/// upload of a valid replay against the offered record, and <paramref name="reads"/> looks at the weekly list each
/// with a progress save. With <paramref name="stagePlay"/> the upload is a battle really played on the match's
/// stage and seed, with its inputs (<see cref="LoadInputs"/>; the time that play takes here is the player's, not
/// the server's); without, a replay the stage's rules accept and no inputs, for a server that does not re-play.
/// Paced (a request every <paramref name="secondsApart"/>), a request sent late because the previous answer came
/// late is timed from when it was due, as its player would have waited that long; one sent on time from when it
/// left, so the pacing timer's own lateness is not put on the server.
/// </summary>
public sealed class VirtualPlayer(HttpClient http, int index, LoadStats stats, double secondsApart = 0, Pacer? pacer = null,
    IReplayVerifier? stagePlay = null, int reads = 1)
{
    private readonly long _apart = (long)(secondsApart * Stopwatch.Frequency);
    private long _due;

    private string _userId = "";
    private string _token = "";
    private string _lastProblem = "";
    private readonly Random _random = new(index);

    public string userId => _userId;

    public string token => _token;

    public async Task register()
    {
        // Logins and registrations hash in a bounded queue: a busy one is sent again.
        JsonDocument? doc = null;
        for (int attempt = 0; doc == null && attempt < 30; attempt++)
            doc = await post("register/1", [("username", $"Load Player {index:000}"), ("user_pass", "load-pass-" + index),
                ("user_id", ""), ("account_type", "0"), ("platform", "other")], count: false);
        using var registered = doc ?? throw new InvalidOperationException($"player {index} could not register: {_lastProblem}");
        var data = registered.RootElement.GetProperty("data");
        _userId = data.GetProperty("user_id").GetString()!;
        _token = data.GetProperty("token").GetString()!;
    }

    public async Task play(CancellationToken stop)
    {
        // Pacing starts afresh: a backlog left from the warm-up (its first slow answers) is not the measured run's.
        _due = 0;
        while (!stop.IsCancellationRequested)
        {
            int maxLevel = 1 + _random.Next(100);
            using (var found = await post($"getrecord/{_userId}/{maxLevel}", [("ruby", "40"), ("token", _token)]))
            {
                if (found != null)
                {
                    var o = found.RootElement.GetProperty("data");
                    string stage = o.GetProperty("chall_index").GetString()!;
                    int theirs = ReplayString.tryParse(o.GetProperty("replay_data").GetString(), out _)!.finalDollars;
                    long seed = o.GetProperty("seed").GetInt64();
                    string replay;
                    string? inputs = null;
                    int mine;
                    if (stagePlay != null)
                    {
                        long played = Stopwatch.GetTimestamp();
                        (inputs, replay, mine) = await Task.Run(() => LoadInputs.play(stagePlay, int.Parse(stage, CultureInfo.InvariantCulture),
                            seed, _random));
                        if (_due != 0) _due += Stopwatch.GetTimestamp() - played;
                    }
                    else
                    {
                        int cap = StagePayout.ofStage(int.Parse(stage, CultureInfo.InvariantCulture))!.maxTotal;
                        mine = Math.Clamp(theirs + _random.Next(-800, 800), 0, cap);
                        replay = LoadReplays.make(mine, _random);
                    }
                    (string, string)[] form = [
                        ("replay_data", replay), ("chall_index", stage), ("battle_user_id", _userId), ("battle_username", "Load Player"),
                        ("battle_opponent_record_id", o.GetProperty("record_id").GetString()!),
                        ("battle_opponent_username", o.GetProperty("username").GetString()!),
                        ("battle_result", mine >= theirs ? "win" : "lose"), ("battle_cups", "2"), ("token", _token)];
                    using var saved = await post("saverecord/" + _userId, inputs == null ? form : [.. form, ("replay_inputs", inputs)]);
                }
            }
            for (int r = 0; r < reads; r++)
            {
                using (var list = await post($"getweeklycups/0/{_userId}", [("user_id", _userId), ("token", _token)])) { }
                using (var save = await post("savedata/" + _userId, [
                    ("total_ruby", "120"), ("max_level_challenge", "40"), ("highscore_classic", "50000"), ("user_exp", "900"),
                    ("skill_rock", "1"), ("skill_gold", "2"), ("skill_diamond", "3"), ("token", _token)])) { }
            }
        }
    }

    /// <summary>The refusal of an upload the server's re-plays are too busy for; the game sends it again once after the wait.</summary>
    public const string BUSY = "The server is busy, try again.";

    /// <summary>
    /// The reply as JSON when it is HTTP 200 with errorcode 1; null (and an error counted) otherwise. A busy refusal
    /// is counted apart and the request sent again once after the wait it names.
    /// </summary>
    private async Task<JsonDocument?> post(string path, (string key, string value)[] form, bool count = true, bool again = false)
    {
        long start = Stopwatch.GetTimestamp(), sent = start;
        if (_apart > 0 && count)
        {
            if (_due == 0) _due = start + _random.NextInt64(_apart);
            if (start < _due)
            {
                await (pacer ?? throw new InvalidOperationException("a paced player needs a pacer")).until(_due);
                start = sent = Stopwatch.GetTimestamp();
            }
            else start = _due;
            _due += _apart;
        }
        try
        {
            using var content = new FormUrlEncodedContent(form.Select(f => KeyValuePair.Create(f.key, f.value)));
            using var reply = await http.PostAsync(path, content);
            var body = await reply.Content.ReadAsByteArrayAsync();
            var doc = reply.IsSuccessStatusCode ? JsonDocument.Parse(body) : null;
            bool ok = doc != null && doc.RootElement.TryGetProperty("errorcode", out var code) && code.GetInt32() == 1;
            if (!ok && !again && doc != null && doc.RootElement.TryGetProperty("message", out var said) && said.GetString() == BUSY)
            {
                if (count)
                {
                    stats.record(Stopwatch.GetElapsedTime(start), Stopwatch.GetElapsedTime(start, sent), true, path);
                    stats.noteBusy();
                }
                int seconds = doc.RootElement.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.Object
                    && data.TryGetProperty("retry_after", out var wait) ? wait.GetInt32() : 1;
                doc.Dispose();
                await Task.Delay(TimeSpan.FromSeconds(seconds));
                if (_due != 0) _due += seconds * Stopwatch.Frequency;
                return await post(path, form, count, again: true);
            }
            if (count) stats.record(Stopwatch.GetElapsedTime(start), Stopwatch.GetElapsedTime(start, sent), ok, path);
            if (!ok)
            {
                _lastProblem = $"HTTP {(int)reply.StatusCode} {System.Text.Encoding.UTF8.GetString(body)}";
                if (count) stats.noteError(path, (int)reply.StatusCode, doc?.RootElement.TryGetProperty("message", out var m) == true ? m.GetString() : null);
                doc?.Dispose();
                return null;
            }
            return doc;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException)
        {
            _lastProblem = e.Message;
            if (count)
            {
                stats.record(Stopwatch.GetElapsedTime(start), Stopwatch.GetElapsedTime(start, sent), false, path);
                stats.noteError(path, 0, e.GetType().Name);
            }
            return null;
        }
    }
}
