/*
 * Holds the console's stylesheet and script as constants, which Layout links as /console.css and
 * /console.js. Both depend on mark-up written elsewhere: the class names come from the page
 * classes and Layout, and the script looks for the span.n that Html.number writes and the time
 * element that Html.time writes. A class or element renamed on one side must be renamed on the
 * other, and the compiler will not notice a mismatch. The indentation before the closing quotes is
 * stripped from each line of the raw strings.
 */
namespace Vorgel.Server.Operator.Pages;

/// <summary>The console's stylesheet and its one small script (local times and numbers in the browser's locale).</summary>
public static class ConsoleAssets
{
    /// <summary>
    /// Shared colours are variables on :root. The claimed and replayed colours are written twice,
    /// as svg strokes and as swatch backgrounds, and must stay equal or the legend no longer
    /// explains the chart. The .local rules style the span the script adds: after a dot in running
    /// text, on its own line without the dot in table cells. The aria-current rule underlines the
    /// section Layout marks. Up to 600px wide, the navigation takes a full row below the brand and
    /// logout, and svg text grows from 10px to 18px because the chart shrinks with the page.
    /// </summary>
    public const string CSS = """
        :root { --ink: #1d232b; --soft: #5b6673; --line: #d8dde3; --bg: #f5f6f8; --card: #fff; --accent: #8a5a00; --bad: #b3261e; --good: #1f7a3a; }
        * { box-sizing: border-box; }
        body { margin: 0; font: 15px/1.45 system-ui, -apple-system, "Segoe UI", "Noto Sans", sans-serif; color: var(--ink); background: var(--bg); }
        header { display: flex; flex-wrap: wrap; align-items: center; gap: .5rem 1.25rem; padding: .6rem 1.25rem; background: #232a33; color: #fff; }
        header a { color: #e9edf2; text-decoration: none; padding: .2rem .1rem; border-bottom: 2px solid transparent; }
        header a[aria-current=page] { border-bottom-color: #f0b43c; color: #fff; }
        .brand { font-weight: 700; letter-spacing: .02em; color: #f0b43c; }
        nav { display: flex; flex-wrap: wrap; gap: .25rem 1rem; flex: 1; }
        .logout { display: flex; align-items: center; gap: .5rem; margin: 0; }
        .who { color: #c8d0d9; font-size: .9em; }
        main { max-width: 1180px; margin: 0 auto; padding: 1rem 1.25rem 3rem; }
        h1 { font-size: 1.5rem; margin: .4rem 0 1rem; }
        h2 { font-size: 1.1rem; margin: 1.6rem 0 .6rem; }
        a { color: #0b5cad; }
        .cards { display: grid; grid-template-columns: repeat(auto-fill, minmax(190px, 1fr)); gap: .75rem; }
        .card { background: var(--card); border: 1px solid var(--line); border-radius: 8px; padding: .75rem .9rem; }
        .card .label { color: var(--soft); font-size: .85em; }
        .card .value { font-size: 1.5rem; font-weight: 600; }
        .card .value.small { font-size: 1rem; font-weight: 500; }
        .scroll { overflow-x: auto; background: var(--card); border: 1px solid var(--line); border-radius: 8px; }
        table { border-collapse: collapse; width: 100%; }
        th, td { text-align: left; padding: .45rem .7rem; border-bottom: 1px solid var(--line); vertical-align: top; }
        th { font-size: .85em; color: var(--soft); font-weight: 600; white-space: nowrap; }
        tr:last-child td { border-bottom: 0; }
        td.num, th.num { text-align: right; font-variant-numeric: tabular-nums; }
        time .local { color: var(--soft); font-size: .88em; }
        time .local::before { content: " · "; }
        td time { white-space: nowrap; }
        td time .local { display: block; }
        td time .local::before { content: none; }
        form.inline { display: flex; flex-wrap: wrap; gap: .5rem; align-items: center; margin: 0 0 .75rem; }
        .actions { display: grid; grid-template-columns: repeat(auto-fill, minmax(260px, 1fr)); gap: .75rem; }
        .actions form { background: var(--card); border: 1px solid var(--line); border-radius: 8px; padding: .75rem; margin: 0; }
        label { display: block; font-size: .9em; color: var(--soft); margin-bottom: .25rem; }
        input[type=text], input[type=search], input[type=password] { font: inherit; padding: .45rem .55rem; border: 1px solid #b9c1ca; border-radius: 6px; width: 100%; max-width: 24rem; }
        button { font: inherit; padding: .45rem .9rem; border-radius: 6px; border: 1px solid #7a5100; background: #f0b43c; color: #231800; cursor: pointer; }
        button.danger { background: var(--bad); border-color: #7f1a15; color: #fff; }
        header button { padding: .25rem .7rem; }
        .notice { padding: .6rem .8rem; border-radius: 6px; background: #e6f4ea; border: 1px solid #a8d5b5; }
        .notice.fault { background: #fdecea; border-color: #f1b0aa; }
        .tag { display: inline-block; font-size: .8em; padding: 0 .4rem; border-radius: 4px; background: #e8ebef; color: var(--soft); }
        .tag.bad { background: #fdecea; color: var(--bad); }
        .tag.good { background: #e6f4ea; color: var(--good); }
        .login { max-width: 26rem; margin: 3rem auto; background: var(--card); border: 1px solid var(--line); border-radius: 10px; padding: 1.25rem; }
        .login p { margin: 0 0 1rem; }
        .login input { max-width: none; }
        .confirm { display: flex; gap: .5rem; align-items: flex-start; color: var(--ink); font-size: 1em; }
        svg.chart { width: 100%; height: auto; background: var(--card); border: 1px solid var(--line); border-radius: 8px; }
        svg .claimed { stroke: #c0392b; }
        svg .replayed { stroke: #1f6fbf; }
        svg text { font: 10px system-ui, sans-serif; fill: var(--soft); }
        .legend span { display: inline-block; margin-right: 1rem; }
        .swatch { display: inline-block; width: 1.2em; height: .3em; vertical-align: middle; margin-right: .35em; }
        .swatch.claimed { background: #c0392b; }
        .swatch.replayed { background: #1f6fbf; }
        dl.facts { display: grid; grid-template-columns: max-content 1fr; gap: .3rem 1rem; background: var(--card); border: 1px solid var(--line); border-radius: 8px; padding: .75rem .9rem; margin: 0; }
        dl.facts dt { color: var(--soft); }
        dl.facts dd { margin: 0; }
        @media (max-width: 600px) {
          main { padding: .75rem .75rem 2rem; }
          header { padding: .5rem .75rem; justify-content: space-between; }
          nav { order: 3; flex-basis: 100%; }
          th, td { padding: .4rem .5rem; }
          .cards { grid-template-columns: 1fr 1fr; }
          svg text { font-size: 18px; }
        }
        """;

    /// <summary>
    /// Improves a page that is already complete: without the script, numbers stay plain digits and
    /// times stay in UTC. With no language list from the browser, lang is undefined and Intl uses
    /// its default locale. A span.n holding 1234567 becomes 1,234,567 for en-US; text that is not a
    /// finite number is left alone, and so is a time whose datetime does not parse. The local time
    /// is appended inside the time element, so the UTC text stays beside it. It must run once per
    /// page, since a second pass would append a second local time.
    /// </summary>
    public const string SCRIPT = """
        "use strict";
        document.addEventListener("DOMContentLoaded", function () {
          var lang = navigator.languages && navigator.languages.length ? navigator.languages : undefined;
          var num = new Intl.NumberFormat(lang);
          var when = new Intl.DateTimeFormat(lang, { dateStyle: "medium", timeStyle: "short" });
          document.querySelectorAll("span.n").forEach(function (e) {
            var v = Number(e.textContent);
            if (isFinite(v)) e.textContent = num.format(v);
          });
          document.querySelectorAll("time[datetime]").forEach(function (e) {
            var d = new Date(e.getAttribute("datetime"));
            if (isNaN(d)) return;
            var local = document.createElement("span");
            local.className = "local";
            local.textContent = when.format(d) + " local";
            e.appendChild(local);
          });
        });
        """;
}
