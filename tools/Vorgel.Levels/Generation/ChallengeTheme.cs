namespace Vorgel.Levels.Generation;

/// <summary>What a Challenge stage is about; the theme decides the field's mix and the item the stage calls for.</summary>
public enum ChallengeTheme
{
    /// <summary>Heavy gold and big rocks; calls for strength.</summary>
    Heavy,
    /// <summary>Plenty of mid-sized gold; calls for the gold boost.</summary>
    Gold,
    /// <summary>Diamonds and diamond mice; calls for the diamond boost.</summary>
    Diamond,
    /// <summary>Many mystery bags; calls for the lucky leaf.</summary>
    Mystery,
    /// <summary>Fields strewn with rocks and mice; calls for the rock boost.</summary>
    Rock,
}
