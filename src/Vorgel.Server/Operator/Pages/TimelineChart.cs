/*
 * Draws up to two replays as step lines in one SVG string. svg first collects the replays that are
 * present, then takes one time scale and one dollar scale from all of them, so the lines can be
 * compared point by point. Next come the axes and their labels, and last one polyline per replay.
 * Numbers are written in the invariant culture, because a decimal comma would break SVG
 * coordinates.
 */
using System.Globalization;
using System.Text;
using Vorgel.Shared.Replays;

namespace Vorgel.Server.Operator.Pages;

/// <summary>
/// The dollars of the claimed and the re-played timeline over the stage's time, as an inline SVG: each a step
/// line, since dollars change at a moment and hold until the next.
/// </summary>
public static class TimelineChart
{
    public const int WIDTH = 640, HEIGHT = 260;
    /// <summary>
    /// Margins around the plot, which hold the axis labels. They leave 640 - 64 - 16 = 560 by 260 -
    /// 14 - 30 = 216 units for the lines.
    /// </summary>
    private const int LEFT = 64, RIGHT = 16, TOP = 14, BOTTOM = 30;

    /// <summary>
    /// Either replay may be null and gets no line; with both null only the axes and labels are
    /// drawn.
    /// </summary>
    public static string svg(Replay? claimed, Replay? replayed)
    {
        var lines = new List<(Replay replay, string css, string label)>();
        if (claimed != null) lines.Add((claimed, "claimed", "claimed"));
        if (replayed != null) lines.Add((replayed, "replayed", "re-played"));
        // The last entry stands for the latest, so entries must be in time order. The floor of 1
        // keeps x from dividing by zero on an empty replay.
        float maxTime = Math.Max(1f, lines.Count == 0 ? 1f : lines.Max(l => Math.Max(l.replay.endTime, l.replay.entries.Count == 0 ? 0 : l.replay.entries[^1].time)));
        int maxDollars = Math.Max(1, lines.Count == 0 ? 1 : lines.Max(l => l.replay.entries.Count == 0 ? 0 : l.replay.entries.Max(e => e.dollars)));
        var b = new StringBuilder();
        b.Append(CultureInfo.InvariantCulture, $"<svg class=\"chart\" viewBox=\"0 0 {WIDTH} {HEIGHT}\" role=\"img\" aria-label=\"Dollars over time: claimed against re-played\">");
        double plotW = WIDTH - LEFT - RIGHT, plotH = HEIGHT - TOP - BOTTOM;
        string x(double t) => (LEFT + t / maxTime * plotW).ToString("0.#", CultureInfo.InvariantCulture);
        // SVG's y grows downwards, so dollars are subtracted from the base line: 0 gives 230, half
        // of maxDollars 122 and maxDollars 14.
        string y(double d) => (TOP + plotH - d / maxDollars * plotH).ToString("0.#", CultureInfo.InvariantCulture);
        b.Append(CultureInfo.InvariantCulture, $"<line x1=\"{LEFT}\" y1=\"{TOP + plotH}\" x2=\"{WIDTH - RIGHT}\" y2=\"{TOP + plotH}\" stroke=\"#b9c1ca\"/>");
        b.Append(CultureInfo.InvariantCulture, $"<line x1=\"{LEFT}\" y1=\"{TOP}\" x2=\"{LEFT}\" y2=\"{TOP + plotH}\" stroke=\"#b9c1ca\"/>");
        b.Append(CultureInfo.InvariantCulture, $"<text x=\"{LEFT - 6}\" y=\"{TOP + 10}\" text-anchor=\"end\">${maxDollars}</text>");
        b.Append(CultureInfo.InvariantCulture, $"<text x=\"{LEFT - 6}\" y=\"{TOP + plotH}\" text-anchor=\"end\">$0</text>");
        b.Append(CultureInfo.InvariantCulture, $"<text x=\"{LEFT}\" y=\"{HEIGHT - 8}\">0 s</text>");
        b.Append(CultureInfo.InvariantCulture, $"<text x=\"{WIDTH - RIGHT}\" y=\"{HEIGHT - 8}\" text-anchor=\"end\">{maxTime.ToString("0.#", CultureInfo.InvariantCulture)} s</text>");
        foreach (var (replay, css, label) in lines)
        {
            b.Append("<polyline class=\"").Append(css).Append("\" fill=\"none\" stroke-width=\"2\" points=\"");
            int dollars = 0;
            b.Append(x(0)).Append(',').Append(y(0));
            foreach (var e in replay.entries)
            {
                // Two points at the same time make the step: the old amount, then the new. Going
                // from 0 to 50 at 2 s adds (2, 0) and (2, 50), where a single point would draw a
                // slope.
                b.Append(' ').Append(x(e.time)).Append(',').Append(y(dollars));
                dollars = e.dollars;
                b.Append(' ').Append(x(e.time)).Append(',').Append(y(dollars));
            }
            // Holds the last amount until this replay's own end, so a shorter replay stops before
            // the right edge.
            b.Append(' ').Append(x(Math.Max(replay.endTime, replay.entries.Count == 0 ? 0 : replay.entries[^1].time))).Append(',').Append(y(dollars));
            b.Append("\"><title>").Append(label).Append("</title></polyline>");
        }
        b.Append("</svg>");
        return b.ToString();
    }
}
