/*
 * Turns chord text into spans at absolute steps, bar after bar, which At scans for the chord
 * sounding at a given step.
 */
namespace Vorgel.Art.Audio.Sequencing;

/// <summary>
/// Harmony of a song, one bar per "|"-separated cell; chords inside a cell share the bar evenly
/// unless given a step length ("C:12 G:4").
/// </summary>
public sealed class ChordChart
{
    private readonly List<ChordSpan> _spans;

    private ChordChart(List<ChordSpan> spans, int bars)
    {
        _spans = spans;
        Bars = bars;
    }

    public IReadOnlyList<ChordSpan> Spans => _spans;
    public int Bars { get; }

    public static ChordChart Parse(string text, int stepsPerBar = 16)
    {
        var spans = new List<ChordSpan>();
        // Empty cells are dropped, not counted as bars, so "C||G" is two bars.
        string[] cells = text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        for (int bar = 0; bar < cells.Length; bar++)
        {
            string[] symbols = cells[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            int step = bar * stepsPerBar;
            int end = step + stepsPerBar;
            foreach (string token in symbols)
            {
                string[] parts = token.Split(':');
                // A chord without a length gets the bar divided by all its chords, rounded down:
                // two in 16 steps get 8 each, but three get 5, and their total of 15 fails the
                // check below.
                int length = parts.Length > 1 ? int.Parse(parts[1]) : stepsPerBar / symbols.Length;
                spans.Add(new ChordSpan(step, length, Chord.Parse(parts[0])));
                step += length;
            }
            if (step != end) throw new FormatException($"Chord bar {bar + 1} lasts {step - end + stepsPerBar} steps, not {stepsPerBar}.");
        }
        return new ChordChart(spans, cells.Length);
    }

    public Chord At(int step)
    {
        foreach (var span in _spans)
        {
            if (step >= span.Step && step < span.Step + span.Length) return span.Chord;
        }
        // A step past the last bar holds the final chord; a chart without spans throws here.
        return _spans[^1].Chord;
    }
}
