using System.Globalization;
using System.Net;
using System.Text;

namespace Vorgel.Server.Operator.Pages;

/// <summary>
/// A page's HTML as it is written: <see cref="raw"/> for the page's own mark-up, <see cref="text"/> for every
/// value that came from outside (names, reasons, addresses), which is always escaped.
/// </summary>
public sealed class Html
{
    private readonly StringBuilder _b = new();

    public Html raw(string markup)
    {
        _b.Append(markup);
        return this;
    }

    public Html text(string? value)
    {
        _b.Append(WebUtility.HtmlEncode(value ?? ""));
        return this;
    }

    /// <summary>A number as digits; the page's script shows it in the browser's locale.</summary>
    public Html number(long value)
    {
        _b.Append("<span class=\"n\">").Append(value.ToString(CultureInfo.InvariantCulture)).Append("</span>");
        return this;
    }

    /// <summary>A moment in UTC; the page's script adds the browser's local time beside it.</summary>
    public Html time(long unixSeconds) => time(DateTimeOffset.FromUnixTimeSeconds(unixSeconds));

    public Html time(DateTimeOffset at)
    {
        var utc = at.ToUniversalTime();
        _b.Append("<time datetime=\"").Append(utc.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture)).Append("\">")
            .Append(utc.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)).Append(" UTC</time>");
        return this;
    }

    /// <summary>A link to a console path with escaped parts.</summary>
    public Html link(string href, string? label)
    {
        _b.Append("<a href=\"").Append(WebUtility.HtmlEncode(href)).Append("\">");
        return text(label).raw("</a>");
    }

    /// <summary>The hidden field every console form carries.</summary>
    public Html formToken(string token) =>
        raw("<input type=\"hidden\" name=\"").raw(FormTokens.FIELD).raw("\" value=\"").text(token).raw("\">");

    public override string ToString() => _b.ToString();
}
