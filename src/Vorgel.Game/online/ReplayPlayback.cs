using System.Globalization;

namespace Vorgel.Game.Online;

/// <summary>
/// An opponent's replay string read for playback: each entry's time, dollars and rubies, which entry is the end
/// marker, and the opponent's final dollars (those of the entry before the marker). A text that does not follow
/// the format reads as <see cref="isValid"/> false with no entries.
/// </summary>
public sealed class ReplayPlayback
{
    /// <summary>Entries beyond this many, or times beyond this many seconds, are not a stage's replay.</summary>
    public const int MAX_ENTRIES = 5000;
    public const float MAX_TIME = 3600f;
    public const string END = "END";

    public float[] times { get; }
    public int[] dollars { get; }
    public int[] rubies { get; }
    public bool[] isEndMarker { get; }
    public int finalDollars { get; }
    public bool isValid { get; }
    public int count => times.Length;

    private ReplayPlayback(float[] times, int[] dollars, int[] rubies, bool[] isEndMarker, int finalDollars, bool isValid)
    {
        this.times = times;
        this.dollars = dollars;
        this.rubies = rubies;
        this.isEndMarker = isEndMarker;
        this.finalDollars = finalDollars;
        this.isValid = isValid;
    }

    private static readonly ReplayPlayback Invalid = new([], [], [], [], 0, false);

    public static ReplayPlayback parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Invalid;
        var entries = text.Split('|');
        if (entries.Length > MAX_ENTRIES) return Invalid;
        int n = entries.Length;
        var times = new float[n];
        var dollars = new int[n];
        var rubies = new int[n];
        var ends = new bool[n];
        int finalDollars = 0;
        bool endSeen = false;
        for (int i = 0; i < n; i++)
        {
            var fields = entries[i].Split(',');
            if (fields.Length != 3) return Invalid;
            if (!float.TryParse(fields[0], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out times[i])) return Invalid;
            if (!float.IsFinite(times[i]) || times[i] > MAX_TIME) return Invalid;
            if (fields[1] == END && fields[2] == END)
            {
                ends[i] = true;
                endSeen = true;
                continue;
            }
            if (!int.TryParse(fields[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out dollars[i])) return Invalid;
            if (!int.TryParse(fields[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out rubies[i])) return Invalid;
            if (!endSeen) finalDollars = dollars[i];
        }
        return new ReplayPlayback(times, dollars, rubies, ends, finalDollars, true);
    }
}
