namespace Vorgel.Game.Services.Online;

/// <summary>
/// Texts that come from the server or from other players go into texts that read colour mark-up; their angle
/// brackets are swapped for look-alike quotation marks, so no name can colour itself or fake a marker.
/// </summary>
public static class MarkupText
{
    public static string escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (text.IndexOfAny(['<', '>']) < 0) return text;
        return text.Replace('<', '\u2039').Replace('>', '\u203A');
    }
}
