namespace Vorgel.Engine.UI;

/// <summary>
/// A label on a canvas. Mark-up <c>&lt;color=...&gt;</c> colours parts of it (see <see cref="RichText"/>);
/// measuring, wrapping and best fit are the renderer's work, this only carries the settings.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private IReadOnlyList<TextSpan>? _spans;
    private string? _spansText;
    private Color _spansColor;
    private bool _spansRich;
    private string? _visibleText;

    public string text { get => _text; set => _text = value ?? ""; }

    /// <summary>Line height in canvas units.</summary>
    public float fontSize = 14f;
    public TextAlignment alignment = TextAlignment.Left;
    public TextVerticalAlignment verticalAlignment = TextVerticalAlignment.Top;
    public bool bold;
    /// <summary>Breaks lines at the rectangle's width; otherwise lines run past it.</summary>
    public bool wrap = true;
    /// <summary>Shrinks the size (down to <see cref="minFontSize"/>) until the text fits the rectangle.</summary>
    public bool bestFit;
    public float minFontSize = 10f;
    public bool outline;
    public Color outlineColor = Color.black;
    /// <summary>False shows mark-up as typed (input fields turn it off on their text).</summary>
    public bool richText = true;

    /// <summary>The field that writes into this text, so the renderer can draw its caret.</summary>
    public InputField? inputField { get; internal set; }

    /// <summary>The text split into coloured runs; parsed once per text and colour.</summary>
    public IReadOnlyList<TextSpan> spans
    {
        get
        {
            if (_spans == null || !ReferenceEquals(_spansText, _text) || _spansColor != color || _spansRich != richText)
            {
                _spans = richText ? RichText.Parse(_text, color)
                    : _text.Length == 0 ? Array.Empty<TextSpan>() : new[] { new TextSpan(_text, color) };
                _spansText = _text;
                _spansColor = color;
                _spansRich = richText;
                _visibleText = null;
            }
            return _spans;
        }
    }

    /// <summary>What a reader sees: the text without its mark-up.</summary>
    public string visibleText
    {
        get
        {
            var s = spans;
            return _visibleText ??= s.Count == 1 ? s[0].text : string.Concat(s.Select(x => x.text));
        }
    }
}
