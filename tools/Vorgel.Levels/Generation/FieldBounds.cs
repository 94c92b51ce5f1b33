namespace Vorgel.Levels.Generation;

/// <summary>
/// Where objects may lie on the authored field (17.8 units wide, screen bottom at y = -5) and how far apart.
/// The claw rests at (0, 2.6) below the miner's ledge and swings up to 80 degrees either side.
/// </summary>
public static class FieldBounds
{
    public const double HALF_WIDTH = 8.9;
    public const double TOP_CENTRE_Y = 1.8;
    /// <summary>Highest sprite edge, leaving the resting claw room to swing.</summary>
    public const double TOP_EDGE_Y = 2.1;
    public const double BOTTOM_CENTRE_Y = -4.6;
    public const double BOTTOM_EDGE_Y = -4.9;
    public const double CLAW_Y = 2.6;
    /// <summary>tan(76 degrees): a centre inside this cone lies on a ray the swing reaches with a margin.</summary>
    public const double REACH_TAN = 4.0;
    /// <summary>Clear space kept between two footprints.</summary>
    public const double GAP = 0.12;
    /// <summary>Mice run only where the swing covers the whole width.</summary>
    public const double MOUSE_TOP_Y = 0.0;

    public static double lowestCentre(double footprint) => Math.Max(BOTTOM_CENTRE_Y, BOTTOM_EDGE_Y + footprint);

    public static double highestCentre(double footprint) => Math.Min(TOP_CENTRE_Y, TOP_EDGE_Y - footprint);

    public static double reachHalfWidth(double y) => (CLAW_Y - y) * REACH_TAN;

    /// <summary>True when an object (and, for a mouse, its whole run) lies inside the field and the claw's reach.</summary>
    public static bool contains(double x, double y, double footprint, double runHalf)
    {
        if (y < lowestCentre(footprint) || y > highestCentre(footprint)) return false;
        if (Math.Abs(x) + runHalf + footprint > HALF_WIDTH) return false;
        return Math.Abs(x) + runHalf <= reachHalfWidth(y);
    }

    /// <summary>
    /// Distance between two objects' paths: each is a horizontal segment (a point for still objects,
    /// a mouse's run otherwise).
    /// </summary>
    public static double pathDistance(double xa, double ya, double runA, double xb, double yb, double runB)
    {
        double dx = Math.Max(0, Math.Abs(xa - xb) - runA - runB);
        double dy = ya - yb;
        return Math.Sqrt(dx * dx + dy * dy);
    }
}
