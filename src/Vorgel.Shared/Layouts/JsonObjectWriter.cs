using System.Globalization;
using System.Text;

namespace Vorgel.Shared.Layouts;

/// <summary>A flat JSON object written key by key, in call order, so the output is stable byte for byte.</summary>
public sealed class JsonObjectWriter
{
    private readonly StringBuilder _text = new("{");

    public void number(string key, decimal value) => raw(key, LayoutText.number(value));

    public void number(string key, int value) => raw(key, value.ToString(CultureInfo.InvariantCulture));

    public void flag(string key, bool value) => raw(key, value ? "true" : "false");

    /// <summary>Keys and texts here are plain identifiers, so no escaping is needed.</summary>
    public void text(string key, string value) => raw(key, "\"" + value + "\"");

    public void raw(string key, string jsonValue)
    {
        if (_text.Length > 1) _text.Append(',');
        _text.Append('"').Append(key).Append("\":").Append(jsonValue);
    }

    public string close() => _text.Append('}').ToString();
}
