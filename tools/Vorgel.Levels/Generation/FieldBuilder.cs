/*
 * Builds one field per call: build makes a fresh builder, run works through the recipe, and the
 * list it filled is returned. Each place method creates a piece and hands it to tryPlace or
 * tryPlaceNear, and both end in accept, which alone adds to _placed. A piece that finds no room is
 * dropped, so counts in the recipe are upper aims and topUp makes up missing value. All randomness
 * comes from the caller's generator, so adding, removing or reordering a draw changes everything
 * placed after it.
 */
using Vorgel.Game.Play;

namespace Vorgel.Levels.Generation;

/// <summary>
/// Turns a recipe into placed objects: mice get their lanes first, big pieces next, small ones fill the gaps,
/// and gold tops the field up to its value budget. Every position is tried at random and kept only when it lies
/// inside the field and clear of everything placed so far.
/// </summary>
public sealed class FieldBuilder
{
    private const int PLACEMENT_TRIES = 80;
    private const int TOP_UP_FAILURES = 40;
    /// <summary>
    /// A gold size is an index into this array and also into the recipe's goldWeights and
    /// goldDepthBias, so the three must keep the same length and order.
    /// </summary>
    private static readonly int[] GOLD_TEMPLATES =
        [ItemCatalog.GOLD_50, ItemCatalog.GOLD_100, ItemCatalog.GOLD_250, ItemCatalog.GOLD_500, ItemCatalog.GOLD_1000];

    private readonly FieldRecipe _recipe;
    private readonly Pcg32 _rng;
    private readonly List<PlacedObject> _placed = [];

    private FieldBuilder(FieldRecipe recipe, Pcg32 rng)
    {
        _recipe = recipe;
        _rng = rng;
    }

    public static List<PlacedObject> build(FieldRecipe recipe, Pcg32 rng)
    {
        var builder = new FieldBuilder(recipe, rng);
        builder.run();
        return builder._placed;
    }

    /// <summary>
    /// Sums payout rather than dollar, the same measure topUp holds against the budget.
    /// </summary>
    public static int valueOf(IEnumerable<PlacedObject> objects) => objects.Sum(o => o.payout);

    private void run()
    {
        var r = _recipe;
        for (int i = 0; i < r.diamondMice; i++) placeMouse(ItemCatalog.MOUSE_DIAMOND);
        for (int i = 0; i < r.mice; i++) placeMouse(ItemCatalog.MOUSE);

        // Gold is planned before anything but mice is placed, because the one plan is split: sizes
        // 3 and 4 go in while there is still room, sizes 0 to 2 after the bags.
        List<int> gold = planGold(r.valueBudget - expectedOtherValue());
        foreach (int size in gold.Where(g => g >= 3)) placeGold(size);
        for (int i = 0; i < r.largeRocks; i++) placeRock(ItemCatalog.ROCK_LARGE, r.rockDepthBias);
        for (int i = 0; i < r.barrels; i++) placeBarrelCluster();
        for (int i = 0; i < r.bags; i++) placeBag();
        foreach (int size in gold.Where(g => g < 3)) placeGold(size);
        for (int i = 0; i < r.diamonds; i++) placeDiamond();
        for (int i = 0; i < r.smallRocks; i++) placeRock(ItemCatalog.ROCK_SMALL, r.rockDepthBias);

        topUp();
        // Comes last so that pieces added by topUp can be hidden too.
        hideSome();
    }

    /// <summary>
    /// Estimates what the recipe's other pieces will bring, so that gold is planned only for the
    /// rest. Only box type 0 counts as money: 2 bags of 100 to 300 dollars with a share of 0.7
    /// count as 280. Barrel clusters are left out, so their value comes on top.
    /// </summary>
    private int expectedOtherValue()
    {
        var r = _recipe;
        double bagShare = r.boxTypeWeights[0] / r.boxTypeWeights.Sum();
        return r.diamonds * r.diamondDollar
               + r.diamondMice * diamondMouseDollar()
               + r.mice * ItemCatalog.get(ItemCatalog.MOUSE).dollar
               + (int)(r.bags * bagShare * (r.bagDollarMin + r.bagDollarMax) / 2)
               + (r.smallRocks + r.largeRocks) * (r.rockDollarMin + r.rockDollarMax) / 2;
    }

    /// <summary>
    /// Shared by the estimate and placeMouse, so both use the same price.
    /// </summary>
    private int diamondMouseDollar() => _recipe.diamondDollar + 50;

    /// <summary>Gold sizes (0..4) drawn by weight until they cover the value; never a piece far beyond the rest.</summary>
    private List<int> planGold(int value)
    {
        var plan = new List<int>();
        int remaining = value;
        // A zero or negative value gives an empty plan; the last piece may overshoot the value.
        while (remaining > 0)
        {
            int size = drawGoldSize(remaining);
            plan.Add(size);
            remaining -= goldDollar(size);
        }
        return plan;
    }

    private int drawGoldSize(int remaining)
    {
        double[] weights = new double[GOLD_TEMPLATES.Length];
        for (int i = 0; i < weights.Length; i++)
        {
            // A piece may exceed what is left by a quarter: with 400 remaining, up to 500 dollars
            // fits. Size 0 is allowed whatever remains, so small remainders can still be covered.
            bool fits = i == 0 || goldDollar(i) <= remaining * 1.25;
            weights[i] = fits ? _recipe.goldWeights[i] : 0;
        }
        return pickWeighted(weights);
    }

    private static int goldDollar(int size) => ItemCatalog.get(GOLD_TEMPLATES[size]).dollar;

    private int pickWeighted(double[] weights)
    {
        double total = weights.Sum();
        if (total <= 0) return 0;
        double draw = _rng.unit() * total;
        for (int i = 0; i < weights.Length; i++)
        {
            // Walks the weights until the draw is used up: for weights 3, 3, 2 a draw of 4 leaves
            // 1, then -2, and picks index 1. The strict comparison below skips zero weights.
            draw -= weights[i];
            if (draw < 0) return i;
        }
        return weights.Length - 1;
    }

    /// <summary>
    /// The position is a placeholder until accept sets it; a null dollar takes the catalog's price.
    /// </summary>
    private PlacedObject create(int templateIndex, int? dollar = null)
    {
        var entry = ItemCatalog.get(templateIndex);
        return new PlacedObject
        {
            templateIndex = templateIndex,
            x = 0,
            y = 0,
            dollar = dollar ?? entry.dollar,
            slowDown = (decimal)entry.slowDown,
        };
    }

    private bool placeGold(int size) =>
        tryPlace(create(GOLD_TEMPLATES[size]), _recipe.goldDepthBias[size]);

    private bool placeDiamond() =>
        tryPlace(create(ItemCatalog.DIAMOND, _recipe.diamondDollar), _recipe.diamondDepthBias);

    private bool placeRock(int template, double bias)
    {
        bool large = template == ItemCatalog.ROCK_LARGE;
        // Small rocks draw from the lower half and large ones from the upper, both including mid:
        // 15 to 45 splits into 15 to 30 and 30 to 45.
        int mid = (_recipe.rockDollarMin + _recipe.rockDollarMax) / 2;
        int dollar = large ? _rng.range(mid, _recipe.rockDollarMax + 1) : _rng.range(_recipe.rockDollarMin, mid + 1);
        return tryPlace(create(template, dollar), bias);
    }

    private void placeBag()
    {
        var bag = create(ItemCatalog.MYSTERY_BAG);
        bag.boxType = pickWeighted(_recipe.boxTypeWeights);
        // Draws in whole fifties, both ends included: 100 to 300 becomes 50 times 2 to 6.
        bag.dollar = 50 * _rng.range(_recipe.bagDollarMin / 50, _recipe.bagDollarMax / 50 + 1);
        tryPlace(bag, 0);
    }

    private void placeMouse(int template)
    {
        var mouse = create(template, template == ItemCatalog.MOUSE_DIAMOND ? diamondMouseDollar() : null);
        mouse.mouseSpeed = steps(_recipe.mouseSpeedMin, _recipe.mouseSpeedMax, 0.1m);
        // Must be set before tryPlace, which reads the run's half width to keep the whole lane
        // inside the field.
        mouse.runRadius = steps(_recipe.mouseRunMin, _recipe.mouseRunMax, 0.25m);
        mouse.faceToRightFirst = _rng.chance(0.5);
        tryPlace(mouse, 0.3);
    }

    /// <summary>A value from min to max (both included) on a grid of step, so it prints exactly.</summary>
    private decimal steps(decimal min, decimal max, decimal step)
    {
        // The count truncates, so max is reached only when it lies on the grid: 1.5 to 2.2 by 0.25
        // gives 1.5, 1.75 or 2.
        int count = (int)((max - min) / step);
        return min + step * _rng.range(0, count + 1);
    }

    /// <summary>A barrel with rocks and some light gold around it: one catch of the barrel clears the cluster.</summary>
    private void placeBarrelCluster()
    {
        var barrel = create(ItemCatalog.BARREL);
        // Members are placed around the barrel's final position, so without a barrel there is no
        // cluster.
        if (!tryPlace(barrel, 0.2)) return;
        int members = _rng.range(_recipe.clusterSizeMin, _recipe.clusterSizeMax + 1);
        for (int i = 0; i < members; i++)
        {
            double draw = _rng.unit();
            PlacedObject member = draw < 0.55 ? rockOf(ItemCatalog.ROCK_SMALL)
                : draw < 0.75 ? rockOf(ItemCatalog.ROCK_LARGE)
                : create(draw < 0.9 ? ItemCatalog.GOLD_50 : ItemCatalog.GOLD_100);
            tryPlaceNear(member, barrel);
        }
    }

    private PlacedObject rockOf(int template)
    {
        bool large = template == ItemCatalog.ROCK_LARGE;
        int mid = (_recipe.rockDollarMin + _recipe.rockDollarMax) / 2;
        return create(template, large ? _rng.range(mid, _recipe.rockDollarMax + 1) : _rng.range(_recipe.rockDollarMin, mid + 1));
    }

    private void topUp()
    {
        int failures = 0;
        while (valueOf(_placed) < _recipe.valueBudget && failures < TOP_UP_FAILURES)
        {
            int remaining = _recipe.valueBudget - valueOf(_placed);
            // The first try is gold; after an odd number of failures in a row a diamond is tried
            // instead, if the recipe has any. A success resets the count, and TOP_UP_FAILURES in a
            // row leave the field below budget.
            bool placed = failures % 2 == 1 && _recipe.diamonds > 0 ? placeDiamond() : placeGold(drawGoldSize(remaining));
            failures = placed ? 0 : failures + 1;
        }
    }

    private void hideSome()
    {
        if (_recipe.hiddenShare <= 0) return;
        foreach (var o in _placed)
        {
            if (o.entry.kind == ItemKind.Boom || !_rng.chance(_recipe.hiddenShare)) continue;
            o.isHidden = true;
            o.hiddenInterval = steps(1.5m, 3m, 0.5m);
            o.hiddenSpeed = 0.5m;
        }
    }

    private bool tryPlace(PlacedObject o, double depthBias)
    {
        double footprint = o.footprint;
        double runHalf = o.runHalf;
        double top = FieldBounds.highestCentre(footprint);
        if (o.entry.kind == ItemKind.Mouse) top = Math.Min(top, FieldBounds.MOUSE_TOP_Y);
        double bottom = FieldBounds.lowestCentre(footprint);
        for (int attempt = 0; attempt < PLACEMENT_TRIES; attempt++)
        {
            // For a footprint of 0.5, top is 1.6 and bottom -4.4, so depth 0.5 gives y = -1.4.
            // There the field's edge limits x to 8.4; at y = 1.6 the claw's reach limits it to 4.
            double y = top - depth(depthBias) * (top - bottom);
            double halfSpan = Math.Min(FieldBounds.HALF_WIDTH - footprint - runHalf, FieldBounds.reachHalfWidth(y) - runHalf);
            if (halfSpan <= 0) continue;
            double x = _rng.range(-halfSpan, halfSpan);
            if (accept(o, x, y)) return true;
        }
        return false;
    }

    private bool tryPlaceNear(PlacedObject o, PlacedObject anchor)
    {
        for (int attempt = 0; attempt < PLACEMENT_TRIES; attempt++)
        {
            double dx = _rng.range(-1.0, 1.0), dy = _rng.range(-1.0, 1.0);
            double length = Math.Sqrt(dx * dx + dy * dy);
            // Points outside the unit circle would favour diagonals, and very short vectors make a
            // poor direction; either uses up a try.
            if (length < 0.2 || length > 1) continue;
            // Starts just beyond the required gap, as rounding in accept can bring the centres
            // slightly closer.
            double distance = anchor.footprint + o.footprint + FieldBounds.GAP + 0.02 + _rng.range(0.0, 0.9);
            double x = (double)anchor.x + dx / length * distance;
            double y = (double)anchor.y + dy / length * distance;
            if (accept(o, x, y)) return true;
        }
        return false;
    }

    /// <summary>Depth from 0 (top) to 1 (bottom); a bias draws several and keeps the deepest or the shallowest.</summary>
    private double depth(double bias)
    {
        // A bias of 0.5 asks for one extra draw; the deeper of two even draws averages 2/3 instead
        // of 1/2.
        int draws = 1 + _rng.roundRandomly(2 * Math.Abs(bias));
        double u = _rng.unit();
        for (int i = 1; i < draws; i++)
        {
            double v = _rng.unit();
            u = bias > 0 ? Math.Max(u, v) : Math.Min(u, v);
        }
        return u;
    }

    private bool accept(PlacedObject o, double x, double y)
    {
        // Rounds before checking, so the stored position is the one tested. A rejected piece keeps
        // its last tried position but stays out of _placed.
        o.x = Math.Round((decimal)x, 2);
        o.y = Math.Round((decimal)y, 2);
        if (!FieldBounds.contains((double)o.x, (double)o.y, o.footprint, o.runHalf)) return false;
        foreach (var other in _placed)
        {
            if (!o.clears(other)) return false;
        }
        _placed.Add(o);
        return true;
    }
}
