using Vorgel.Game.Play;

namespace Vorgel.Levels.Generation;

/// <summary>
/// Picks the objects a Challenge stage's timed destructions take, in slot order: valuable pieces first, so the
/// player is pressed to catch them early. Barrels are never picked.
/// </summary>
public static class DestroySlots
{
    public const int VALUABLE_DOLLARS = 250;

    public static List<PlacedObject> assign(List<PlacedObject> objects, int slots, Pcg32 rng)
    {
        var valuable = shuffled(objects.Where(o => o.payout >= VALUABLE_DOLLARS).ToList(), rng);
        var others = shuffled(objects.Where(o => o.payout < VALUABLE_DOLLARS && o.entry.kind != ItemKind.Boom).ToList(), rng);
        var picked = valuable.Concat(others).Take(slots).ToList();
        for (int slot = 0; slot < picked.Count; slot++) picked[slot].autoDestroyItemIndex = slot;
        return picked;
    }

    private static List<PlacedObject> shuffled(List<PlacedObject> list, Pcg32 rng)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = rng.range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }
}
