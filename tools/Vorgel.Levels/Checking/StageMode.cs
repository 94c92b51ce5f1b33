namespace Vorgel.Levels.Checking;

/// <summary>The two modes whose layouts the tool makes, named as on the command line.</summary>
public static class StageMode
{
    public const string CLASSIC = "classic";
    public const string CHALLENGE = "challenge";

    public static int levelCount(string mode) => mode == CLASSIC ? Generation.ClassicCurves.LAYOUT_COUNT : Generation.ChallengeCurves.STAGE_COUNT;
}
