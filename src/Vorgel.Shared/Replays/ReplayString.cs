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
    /// <remarks>Reads the text in place, without a string per entry and field: every uploaded replay is read.</remarks>
    public static Replay? tryParse(string? text, out string error)
    {
        error = "";
        if (string.IsNullOrEmpty(text)) return fail("empty replay", out error);
        if (text.Length > MAX_LENGTH) return fail("replay too long", out error);
        var all = text.AsSpan();
        int count = all.Count(ENTRY_SEPARATOR) + 1;
        if (count > MAX_ENTRIES) return fail($"more than {MAX_ENTRIES} entries", out error);
        var entries = new List<ReplayEntry>(count - 1);
        int i = 0;
        foreach (var range in all.Split(ENTRY_SEPARATOR))
        {
            var entry = all[range];
            int fields = entry.Count(FIELD_SEPARATOR) + 1;
            if (fields != 3) return fail($"entry {i} has {fields} fields, needs 3", out error);
            int first = entry.IndexOf(FIELD_SEPARATOR);
            int second = first + 1 + entry[(first + 1)..].IndexOf(FIELD_SEPARATOR);
            var timeText = entry[..first];
            var dollarsText = entry[(first + 1)..second];
            var rubiesText = entry[(second + 1)..];
            if (!tryTime(timeText, out float t)) return fail($"entry {i}: time '{timeText}' is not seconds with one decimal digit", out error);
            bool isEnd = dollarsText is END || rubiesText is END;
            if (isEnd)
            {
                if (dollarsText is not END || rubiesText is not END) return fail($"entry {i}: the end marker needs END twice", out error);
                if (i != count - 1) return fail($"entry {i}: the end marker is not last", out error);
                return new Replay(entries, t);
            }
            if (!tryWhole(dollarsText, out int dollars)) return fail($"entry {i}: dollars '{dollarsText}' is not a whole number", out error);
            if (!tryWhole(rubiesText, out int rubies)) return fail($"entry {i}: rubies '{rubiesText}' is not a whole number", out error);
            entries.Add(new ReplayEntry(t, dollars, rubies));
            i++;
        }
        return fail("no end marker", out error);
    }

    private static Replay? fail(string why, out string error)
    {
        error = why;
        return null;
    }

    private static bool tryTime(ReadOnlySpan<char> s, out float value)
    {
        value = 0;
        int dot = s.IndexOf('.');
        if (dot < 1 || dot != s.Length - 2 || dot > 7) return false;
        for (int i = 0; i < s.Length; i++)
            if (i != dot && !char.IsAsciiDigit(s[i])) return false;
        value = float.Parse(s, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);
        return true;
    }

    private static bool tryWhole(ReadOnlySpan<char> s, out int value)
    {
        value = 0;
        if (s.Length is 0 or > 10) return false;
        foreach (char c in s)
            if (!char.IsAsciiDigit(c)) return false;
        return int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }
}
