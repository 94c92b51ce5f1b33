namespace Vorgel.Game.State.Texts;

/// <summary>The plural categories a language may tell apart after a number.</summary>
public enum PluralCategory
{
    zero,
    one,
    two,
    few,
    many,
    other,
}
