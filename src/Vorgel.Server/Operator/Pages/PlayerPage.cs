/*
 * Renders one player's page from data the caller has read: facts, action forms, recent battles,
 * flagged uploads and audit entries. The forms post to paths below the player's own address and
 * each carries the session's form token. The last two tables come from FlaggedPage and AuditPage,
 * so a change there shows here too. A notice or fault from an earlier action appears at the top.
 */
using System.Globalization;
using Vorgel.Server.Accounts;

namespace Vorgel.Server.Operator.Pages;

/// <summary>One player: progress, cups, recent battles, refused uploads, the console's actions and their audit lines.</summary>
public static class PlayerPage
{
    public static string render(ConsoleSession session, PlayerRow p, Account account, int week, List<PlayerBattle> battles,
        List<FlaggedRow> flagged, List<AuditEntry> audit, string? notice, bool fault)
    {
        var h = new Html();
        Layout.notice(h, notice, fault);
        // The id is escaped for use as one path segment, so a slash or question mark in it cannot
        // change the route. It is the base of all the form actions below.
        string self = ConsoleRoutes.ROOT + "/players/" + Uri.EscapeDataString(p.userId);
        h.raw("<dl class=\"facts\"><dt>Id</dt><dd><code>").text(p.userId).raw("</code></dd><dt>Status</dt><dd>")
            .raw(p.banned ? "<span class=\"tag bad\">banned</span>" : "<span class=\"tag good\">active</span>")
            .raw(p.ghost ? " <span class=\"tag\">ghost</span>" : "").raw("</dd>")
            .raw("<dt>Joined</dt><dd>").time(p.createdAt).raw("</dd>")
            .raw("<dt>Cups</dt><dd>").number(p.weeklyCups).raw(" this week (").text(week.ToString(CultureInfo.InvariantCulture)).raw("), ")
            .number(p.lifetimeCups).raw(" lifetime</dd><dt>Experience</dt><dd>").number(p.userExp).raw("</dd>");
        // An account without progress is one that never saved, which is shown as such and not as a
        // row of zeros.
        if (account.progress is { } g)
            h.raw("<dt>Progress</dt><dd>challenge level ").number(g.maxLevelChallenge).raw(", Classic best ").number(g.highscoreClassic)
                .raw(", rubies ").number(g.totalRuby).raw(", skills ").number(g.skillRock).raw(" / ").number(g.skillGold).raw(" / ").number(g.skillDiamond)
                .raw(" (rock / gold / diamond)</dd>");
        else h.raw("<dt>Progress</dt><dd>never saved</dd>");
        // The field starts with the current name, and maxlength repeats the AccountNames.MAX limit
        // in the browser.
        h.raw("</dl><h2>Actions</h2><div class=\"actions\">")
            .raw("<form method=\"post\" action=\"").text(self + "/rename").raw("\">").formToken(session.formToken)
            .raw("<label for=\"name\">New name (the player keeps their id and login)</label><input type=\"text\" id=\"name\" name=\"name\" required maxlength=\"")
            .raw(AccountNames.MAX.ToString(CultureInfo.InvariantCulture)).raw("\" value=\"").text(p.username).raw("\"> <button type=\"submit\">Rename</button></form>");
        // Only the action that changes the present state is offered, so a banned player's page has
        // Unban and any other has Ban.
        if (p.banned)
            h.raw("<form method=\"post\" action=\"").text(self + "/unban").raw("\">").formToken(session.formToken)
                .raw("<label>The account cannot log in and its records are not offered.</label><button type=\"submit\">Unban</button></form>");
        else
            h.raw("<form method=\"post\" action=\"").text(self + "/ban").raw("\">").formToken(session.formToken)
                .raw("<label>Ends every login of the account, refuses new ones, and stops offering its records.</label>")
                .raw("<button type=\"submit\" class=\"danger\">Ban</button></form>");
        // This form is offered whether or not the player is banned. Its last raw call also closes
        // the actions grid, so a new form must go before that closing div.
        h.raw("<form method=\"post\" action=\"").text(self + "/reset-cups").raw("\">").formToken(session.formToken)
            .raw("<label>Sets this week's cups to 0; lifetime cups stay.</label><button type=\"submit\">Reset weekly cups</button></form></div>");

        h.raw("<h2>Recent battles</h2>");
        if (battles.Count == 0) h.raw("<p>None.</p>");
        else
        {
            h.raw("<div class=\"scroll\"><table><thead><tr><th>Issued</th><th>Stage</th><th>Opponent</th><th class=\"num\">Their $</th>")
                .raw("<th class=\"num\">Player's $</th><th class=\"num\">Cups</th><th>Outcome</th></tr></thead><tbody>");
            // The cells must follow the header's seven columns in order. An opponent without a
            // name is shown by id, so the link is not empty.
            foreach (var b in battles)
            {
                h.raw("<tr><td>").time(b.issuedAt).raw("</td><td class=\"num\">").number(b.stage).raw("</td><td>")
                    .link(ConsoleRoutes.ROOT + "/players/" + Uri.EscapeDataString(b.opponentId), b.opponentName.Length > 0 ? b.opponentName : b.opponentId)
                    .raw("</td><td class=\"num\">").number(b.opponentDollars).raw("</td><td class=\"num\">");
                // Missing dollars or cups leave the cell blank, which keeps them apart from a real
                // 0.
                if (b.myDollars is { } mine) h.number(mine);
                h.raw("</td><td class=\"num\">");
                if (b.cups is { } cups) h.number(cups);
                // The settling time decides first: without one the battle is "open", even if an
                // outcome is present. A settled battle shows its outcome, or "played" when it has
                // none.
                h.raw("</td><td>").text(b.settledAt == null ? "open" : b.outcome ?? "played").raw("</td></tr>");
            }
            h.raw("</tbody></table></div>");
        }
        h.raw("<h2>Refused uploads</h2>");
        // The player column is left out because every row would repeat the player this page is
        // about.
        FlaggedPage.table(h, flagged, withPlayer: false);
        h.raw("<h2>Audit</h2>");
        AuditPage.table(h, audit);
        // Passing "/players" marks the Players entry in the navigation, as a single player has no
        // section of its own.
        return Layout.page(p.username, session, "/players", h);
    }
}
