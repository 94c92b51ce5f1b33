/*
 * Draws each level in a bounded loop: seed a generator, make the recipe, build the field, value
 * it, and either accept it or go on to the next attempt. The steps of one attempt share one
 * generator, so their order is part of the result: an extra draw early on changes what follows in
 * that level. Challenge stages also set aside the objects with destroy slots and count only the
 * rest towards the minimum.
 */
using Vorgel.Shared.Layouts;

namespace Vorgel.Levels.Generation;

/// <summary>
/// Generates every layout from one seed. Each level draws from its own generator (seed, mode, number, salt), so
/// retuning one level leaves all others unchanged. A field that misses its minimum value is drawn again with the
/// next salt.
/// </summary>
public static class LevelGenerator
{
    /// <summary>
    /// Another seed redraws every level, and the salts in LevelTuning then select different draws.
    /// </summary>
    public const ulong DEFAULT_SEED = 0x766F7267656C3031UL;
    public const int MAX_ATTEMPTS = 40;

    public static IReadOnlyList<GeneratedLayout> generateAll(ulong seed = DEFAULT_SEED)
    {
        var all = new List<GeneratedLayout>();
        for (int level = 1; level <= ClassicCurves.LAYOUT_COUNT; level++) all.Add(classic(level, seed));
        for (int stage = 1; stage <= ChallengeCurves.STAGE_COUNT; stage++) all.Add(challenge(stage, seed));
        return all;
    }

    public static GeneratedLayout classic(int level, ulong seed = DEFAULT_SEED)
    {
        var adjustment = LevelTuning.forClassic(level);
        for (int attempt = 0; attempt < MAX_ATTEMPTS; attempt++)
        {
            // The tuned salt is where the search starts: level 22 with salt 3 tries salts 3, 4 and
            // so on up to 42. The reported attempts count from there, so success at salt 3 reports
            // 1.
            var rng = Pcg32.forLevel(seed, "classic", level, adjustment.salt + attempt);
            var recipe = ClassicCurves.recipe(level, adjustment.valueScale, rng);
            var objects = FieldBuilder.build(recipe, rng);
            int value = FieldBuilder.valueOf(objects);
            if (value < recipe.minimumValue) continue;
            string text = LayoutText.classic(ClassicCurves.background(level), objects.Select(o => PlacedObjectText.placement(o, withDestroySlot: false)));
            return new GeneratedLayout("classic/" + level, text, value, ClassicTargets.increment(level), objects.Count, attempt + 1);
        }
        // One failing level also ends generateAll, which then returns no list.
        throw new InvalidOperationException($"Classic layout {level} does not reach its minimum value; lower its curve.");
    }

    public static GeneratedLayout challenge(int stage, ulong seed = DEFAULT_SEED)
    {
        var adjustment = LevelTuning.forChallenge(stage);
        for (int attempt = 0; attempt < MAX_ATTEMPTS; attempt++)
        {
            var rng = Pcg32.forLevel(seed, "challenge", stage, adjustment.salt + attempt);
            var setting = ChallengeCurves.setting(stage, rng);
            var recipe = ChallengeCurves.recipe(stage, setting, adjustment.valueScale, rng);
            var objects = FieldBuilder.build(recipe, rng);
            var slotted = DestroySlots.assign(objects, setting.destroySlots, rng);
            // Except compares references here, so two rocks with equal values both count. A field
            // of 3000 with 400 in slots is judged as 2600.
            int kept = FieldBuilder.valueOf(objects.Except(slotted));
            if (kept < recipe.minimumValue || slotted.Count < setting.destroySlots) continue;
            string text = LayoutText.challenge(ChallengeCurves.background(stage), setting.json(), objects.Select(o => PlacedObjectText.placement(o, withDestroySlot: true)));
            // The object count includes the slotted objects, though the value beside it leaves
            // them out.
            return new GeneratedLayout("challenge/" + stage, text, kept, setting.earningRequired, objects.Count, attempt + 1);
        }
        throw new InvalidOperationException($"Challenge stage {stage} does not reach its minimum value; lower its curve.");
    }
}
