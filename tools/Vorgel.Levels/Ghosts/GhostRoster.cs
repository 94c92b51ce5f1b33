namespace Vorgel.Levels.Ghosts;

/// <summary>
/// The ghost accounts: five per skill level, so a player meets different names on one stage and one name across
/// many stages. Experience follows the skill, as a real player's would.
/// </summary>
public static class GhostRoster
{
    public const int PER_LEVEL = 5;
    public const int AVATAR_COUNT = 12;

    private static readonly string[] NAMES =
    [
        "DeepDigger", "ClawQueen", "OreWhisper", "VeinHunter", "SilverSage",
        "MinerMaya", "GoldenGus", "LuckyLode", "QuartzKid", "TunnelTess",
        "NuggetNell", "RockyRaven", "CopperCat", "MoleRanger", "CavernCole",
        "PebblePete", "GravelGrace", "BoulderBo", "ShaftSally", "JewelJinx",
        "DustyPick", "PanningPaul", "SluiceSam", "DrillDaisy", "GritAndGem",
    ];

    /// <summary>Experience of the first account of each skill level (best first) and the step between its five.</summary>
    private static readonly (int first, int step)[] EXPERIENCE = [(2600, 310), (1250, 170), (520, 90), (160, 45), (24, 19)];

    /// <summary>The account that plays <paramref name="stage"/> at skill level <paramref name="skill"/>.</summary>
    public static GhostAccount account(int skill, int stage)
    {
        int variant = stage % PER_LEVEL, index = skill * PER_LEVEL + variant;
        string name = NAMES[index];
        var (first, step) = EXPERIENCE[skill];
        return new GhostAccount("ghost_" + name.ToLowerInvariant(), name, (index * 5 + 3) % AVATAR_COUNT, first + variant * step);
    }
}
