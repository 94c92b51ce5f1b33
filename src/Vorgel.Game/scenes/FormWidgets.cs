/*
 * Builds one row of a form: a rounded plate carrying the input component, two texts laid over each
 * other on it for the typed words and the hint, and a caption above. The input is created first,
 * handed back through the out parameter, and linked to both texts once the plate exists. The hint
 * starts empty, and a caller can reach it through the input's placeholder.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;

namespace Vorgel.Game.Scenes;

/// <summary>The looks of the account forms: a caption over a one-line input on a dark rounded plate.</summary>
internal static class FormWidgets
{
    public static readonly Color Field = new(0.12f, 0.08f, 0.05f, 0.75f);

    /// <summary>An input with its caption above it; a password field shows one '*' per character.</summary>
    public static GameObject field(string name, Text caption, Vector2 at, float width, out InputField input,
        bool password = false, int characterLimit = 24)
    {
        var shown = Widgets.text("", 20);
        shown.outline = false;
        shown.wrap = false;
        var hint = Widgets.text("", 18, color: new Color(1, 1, 1, 0.35f));
        hint.outline = false;
        input = new InputField
        {
            contentType = password ? InputContentType.Password : InputContentType.Standard,
            characterLimit = characterLimit,
        };
        var box = new GameObject(name)
        {
            rect = { anchor = MenuWidgets.Centre, anchoredPosition = at, sizeDelta = new Vector2(width, 38) },
            Components = { new Image { color = Field, cornerRadius = 10 }, input },
            Children =
            {
                MenuWidgets.fill(name + "Text", shown, new Vector4(12, 2, 12, 2)),
                MenuWidgets.fill(name + "Hint", hint, new Vector4(12, 2, 12, 2)),
            },
        };
        input.textComponent = shown;
        input.placeholder = hint;
        caption.wrap = false;
        // With centred rects the plate ends 19 above its middle and the caption begins at 32 - 11
        // = 21, a gap of 2.
        var captionGo = Widgets.label(name + "Caption", caption, MenuWidgets.Centre, at + new Vector2(0, 32), new Vector2(width, 22));
        // The row covers its whole parent, so the position passed in counts from the parent's
        // centre.
        return new GameObject(name + "Row") { rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero }, Children = { captionGo, box } };
    }
}
