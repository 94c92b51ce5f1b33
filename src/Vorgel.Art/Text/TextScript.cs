namespace Vorgel.Art.Text;

/// <summary>Writing systems the text code tells apart; Common and Inherited take a neighbour's.</summary>
internal enum TextScript
{
    Common,
    Inherited,
    Latin,
    Greek,
    Cyrillic,
    Thai,
    Arabic,
    Hebrew,
    Han,
    Kana,
    Hangul,
}
