using Vorgel.Engine.UI;

namespace Vorgel.Engine;

public partial class RectTransform
{
    /// <summary>The outermost canvas this element is on, or null.</summary>
    public Canvas? canvas => Canvas.FindRoot(this);

    /// <summary>This element's rectangle in screen pixels (origin top-left).</summary>
    public ScreenRect GetScreenRect() =>
        (canvas ?? throw new InvalidOperationException($"'{gameObject.name}' is not on a canvas")).GetScreenRect(this);
}
