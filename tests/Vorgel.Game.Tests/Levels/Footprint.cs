using Vorgel.Game.Play;

namespace Vorgel.Game.Tests.Levels;

/// <summary>The space an object takes on the field: its sprite's circle, stretched along a mouse's run.</summary>
public sealed record Footprint(double x, double y, double radius, double run)
{
    public const double GAP = 0.1;

    public static Footprint of(ParsedObject o)
    {
        var entry = ItemCatalog.get(o.templateIndex);
        double run = entry.kind == ItemKind.Mouse ? o.number("radius") : 0;
        return new Footprint((double)o.x, (double)o.y, entry.footprintRadius, run);
    }

    public bool clears(Footprint other)
    {
        double dx = Math.Max(0, Math.Abs(x - other.x) - run - other.run);
        double dy = y - other.y;
        return Math.Sqrt(dx * dx + dy * dy) > radius + other.radius + GAP;
    }
}
