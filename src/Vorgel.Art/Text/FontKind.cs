namespace Vorgel.Art.Text;

/// <summary>The faces shipped in Fonts/.</summary>
public enum FontKind
{
    Sans,
    SansBold,
    Thai,
    Arabic,
    ChineseSimplified,
    Korean,
    Symbols,
}
