namespace Vorgel.Art.Text;

/// <summary>Horizontal alignment of lines against the widest line of the text.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
