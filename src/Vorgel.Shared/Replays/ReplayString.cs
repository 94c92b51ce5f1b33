using System.Globalization;

namespace Vorgel.Shared.Replays;

/// <summary>
/// Reads the replay string strictly: every entry "time,dollars,rubies" with a time of digits, ".", one digit;
/// whole non-negative numbers; exactly one end marker ("time,END,END"), last. The end is found by the text
/// "END" only: an entry of 0 dollars and 0 rubies is an ordinary entry.
/// </summary>
public static class ReplayString
{
    public const string END = "END";
    public const char ENTRY_SEPARATOR = '|';
    public const char FIELD_SEPARATOR = ',';

    /// <summary>Entries a replay may hold, the end marker included.</summary>
    public const int MAX_ENTRIES = 2000;

    /// <summary>Longest text <see cref="MAX_ENTRIES"/> entries can need with sane numbers.</summary>
    public const int MAX_LENGTH = MAX_ENTRIES * 32;

    /// <summary>The time with exactly one decimal digit, "." as separator.</summary>
    public static string time(float seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture);

    public static string write(IEnumerable<ReplayEntry> entries, float endTime)
    {
        var writer = new ReplayWriter();
        foreach (var e in entries) writer.add(e.time, e.dollars, e.rubies);
        return writer.end(endTime);
    }

    /// <summary>Parses a replay; on failure <paramref name="error"/> says what is wrong and the result is null.</summary>
    public static Replay? tryParse(string? text, out string error)
    {
        error = "";
        if (string.IsNullOrEmpty(text)) return fail("empty replay", out error);
        if (text.Length > MAX_LENGTH) return fail("replay too long", out error);
        var raw = text.Split(ENTRY_SEPARATOR);
        if (raw.Length > MAX_ENTRIES) return fail($"more than {MAX_ENTRIES} entries", out error);
        var entries = new List<ReplayEntry>(raw.Length - 1);
        for (int i = 0; i < raw.Length; i++)
        {
            var f = raw[i].Split(FIELD_SEPARATOR);
            if (f.Length != 3) return fail($"entry {i} has {f.Length} fields, needs 3", out error);
            if (!tryTime(f[0], out float t)) return fail($"entry {i}: time '{f[0]}' is not seconds with one decimal digit", out error);
            bool isEnd = f[1] == END || f[2] == END;
            if (isEnd)
            {
                if (f[1] != END || f[2] != END) return fail($"entry {i}: the end marker needs END twice", out error);
                if (i != raw.Length - 1) return fail($"entry {i}: the end marker is not last", out error);
                return new Replay(entries, t);
            }
            if (!tryWhole(f[1], out int dollars)) return fail($"entry {i}: dollars '{f[1]}' is not a whole number", out error);
            if (!tryWhole(f[2], out int rubies)) return fail($"entry {i}: rubies '{f[2]}' is not a whole number", out error);
            entries.Add(new ReplayEntry(t, dollars, rubies));
        }
        return fail("no end marker", out error);
    }

    private static Replay? fail(string why, out string error)
    {
        error = why;
        return null;
    }

    private static bool tryTime(string s, out float value)
    {
        value = 0;
        int dot = s.IndexOf('.');
        if (dot < 1 || dot != s.Length - 2 || dot > 7) return false;
        for (int i = 0; i < s.Length; i++)
            if (i != dot && !char.IsAsciiDigit(s[i])) return false;
        value = float.Parse(s, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);
        return true;
    }

    private static bool tryWhole(string s, out int value)
    {
        value = 0;
        if (s.Length is 0 or > 10) return false;
        foreach (char c in s)
            if (!char.IsAsciiDigit(c)) return false;
        return int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }
}
