using Vorgel.Engine;
using Vorgel.Engine.UI;

namespace Vorgel.Game.Scenes;

/// <summary>The translated texts of a menu scene, handed to its <see cref="Lang"/> so a language change reaches them.</summary>
internal sealed class MenuTexts
{
    private readonly List<(Text text, string key)> _entries = new();

    /// <summary>A text showing the key's words in the current language.</summary>
    public Text text(string key, float size, TextAlignment alignment = TextAlignment.Center, Color? color = null)
    {
        var t = Widgets.text(Lang.getText(key), size, alignment, color);
        _entries.Add((t, key));
        return t;
    }

    public Lang lang() => new()
    {
        txtLangs = _entries.Select(e => (Action<string>?)(words => e.text.text = words)).ToArray(),
        strKey = _entries.Select(e => e.key).ToArray(),
    };
}
