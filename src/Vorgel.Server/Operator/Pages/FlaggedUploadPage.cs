/*
 * Renders one flagged upload: its facts, then the claimed and re-played timelines in one chart,
 * then notes on what could not be drawn. Both timelines are parsed first, because
 * TimelineChart.svg takes the parsed forms and its result goes into the page as raw mark-up.
 */
using Vorgel.Shared.Replays;

namespace Vorgel.Server.Operator.Pages;

/// <summary>One flagged upload with its two dollar timelines drawn over each other.</summary>
public static class FlaggedUploadPage
{
    public static string render(ConsoleSession session, FlaggedRow f)
    {
        var claimed = ReplayString.tryParse(f.claimedReplay, out string claimedError);
        // Null both when no re-played timeline is stored and when the stored one does not parse.
        // The note at the end tests the stored text itself, so it speaks only of the first case.
        var replayed = f.replayedReplay == null ? null : ReplayString.tryParse(f.replayedReplay, out _);
        var h = new Html().raw("<dl class=\"facts\"><dt>Player</dt><dd>")
            .link(ConsoleRoutes.ROOT + "/players/" + Uri.EscapeDataString(f.userId), f.username.Length > 0 ? f.username : f.userId)
            .raw(" <code>").text(f.userId).raw("</code></dd><dt>When</dt><dd>").time(f.createdAt).raw("</dd>")
            .raw("<dt>Stage</dt><dd>").number(f.stage).raw("</dd><dt>Reason</dt><dd><span class=\"tag bad\">").text(f.reason).raw("</span></dd>")
            .raw("<dt>Claimed</dt><dd>$").number(f.claimedDollars).raw("</dd><dt>Re-played</dt><dd>");
        // The dollar sign goes with the number here, not in the mark-up before it, so the fallback
        // sentence does not start with one.
        if (f.replayedDollars is { } r) h.raw("$").number(r);
        else h.raw("could not be re-played");
        h.raw("</dd></dl><h2>Dollars over time</h2><p class=\"legend\">")
            .raw("<span><span class=\"swatch claimed\"></span>claimed</span>")
            .raw("<span><span class=\"swatch replayed\"></span>re-played</span></p>")
            .raw(TimelineChart.svg(claimed, replayed));
        if (claimed == null) h.raw("<p class=\"notice fault\">The claimed timeline does not read: ").text(claimedError).raw("</p>");
        if (f.replayedReplay == null) h.raw("<p>There is no re-played timeline for this upload.</p>");
        return Layout.page("Flagged upload " + f.id.ToString(System.Globalization.CultureInfo.InvariantCulture), session, "/flagged", h);
    }
}
