namespace Vorgel.Game.Play;

/// <summary>The prize in a mystery bag, paid when the claw brings it up.</summary>
public enum MysteryType
{
    /// <summary>Pays the bag's dollars.</summary>
    GOLD = 0,
    /// <summary>Super strength for the rest of the stage.</summary>
    STRENGTH = 1,
    /// <summary>One dynamite stick.</summary>
    BOOMB = 2,
    /// <summary>Two dynamite sticks.</summary>
    BOOM2X = 3,
}
