namespace Vorgel.Game.State.Texts;

/// <summary>How many digits each kind of counter shows in full before it switches to the short form.</summary>
public static class CounterDigits
{
    public const int Rubies = 5;
    public const int Dollars = 7;
    /// <summary>Skill charges beside their buttons.</summary>
    public const int Charges = 5;
    /// <summary>Levels, bombs, rubies and the timer of the play screen.</summary>
    public const int Counts = 5;
}
