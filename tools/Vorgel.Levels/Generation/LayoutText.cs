/*
 * Builds a layout as one string: a head that starts with the background, then one "@" part per
 * object in the order given. A Challenge layout differs from a Classic one in two places: its head
 * also carries the stage setting as JSON, and each object's JSON names a destroy slot. Nothing is
 * kept between calls. The background goes in as it is, so an "@" or "|" inside it would shift the
 * fields that follow.
 */
using System.Globalization;
using System.Text;
using Vorgel.Game.Core;

namespace Vorgel.Levels.Generation;

/// <summary>
/// Writes layouts in the loader's text format: parts split by "@", fields by "|", numbers in the invariant
/// culture, the object's own values as a flat JSON object. No separator doubles or trails, no line breaks.
/// </summary>
public static class LayoutText
{
    public static string classic(string background, IEnumerable<PlacedObject> objects)
    {
        var text = new StringBuilder(background);
        foreach (var o in objects) text.Append('@').Append(objectPart(o, withDestroySlot: false));
        return text.ToString();
    }

    public static string challenge(string background, ChallengeStageSetting setting, IEnumerable<PlacedObject> objects)
    {
        var text = new StringBuilder(background).Append('|').Append(settingJson(setting));
        foreach (var o in objects) text.Append('@').Append(objectPart(o, withDestroySlot: true));
        return text.ToString();
    }

    /// <summary>
    /// The length of autoDestroyList carries the slot count: destroySlots 3 gives [0,0,0] and 0
    /// gives []. A negative count throws in Enumerable.Repeat.
    /// </summary>
    public static string settingJson(ChallengeStageSetting s)
    {
        var json = new JsonObjectWriter();
        json.number("podRotationSpeed", s.podRotationSpeed);
        json.number("timerVal", s.timerVal);
        json.flag("isItemLucky", s.isItemLucky);
        json.flag("isItemStrength", s.isItemStrength);
        json.flag("isItemBoostGold", s.isItemBoostGold);
        json.flag("isItemBoostRock", s.isItemBoostRock);
        json.flag("isItemBoostDiamond", s.isItemBoostDiamond);
        json.number("earningRequired", s.earningRequired);
        // The loader counts the entries to size the slot list; the objects fill the slots themselves.
        json.raw("autoDestroyList", "[" + string.Join(",", Enumerable.Repeat("0", s.destroySlots)) + "]");
        json.number("autoDestroyStart", s.autoDestroyStart);
        json.number("autoDestroyInterval", s.autoDestroyInterval);
        return json.close();
    }

    /// <summary>
    /// The fields are template index, x, y, a constant 0 and the JSON, so template 3 at (1.50,
    /// -3.25) starts "3|1.5|-3.25|0|". Decimals past the twelfth place are rounded away.
    /// </summary>
    private static string objectPart(PlacedObject o, bool withDestroySlot) =>
        string.Join("|", o.templateIndex.ToString(CultureInfo.InvariantCulture), number(o.x), number(o.y), "0",
            objectJson(o, withDestroySlot));

    private static string objectJson(PlacedObject o, bool withDestroySlot)
    {
        var entry = o.entry;
        var json = new JsonObjectWriter();
        json.text("_tag", entry.tag);
        json.number("slowDown", o.slowDown);
        json.number("dollar", o.dollar);
        json.flag("isHiddenItem", o.isHidden);
        // The fade timings are left out for a visible object, whose fields still hold their
        // defaults of 2 and 0.5.
        if (o.isHidden)
        {
            json.number("hiddenInterval", o.hiddenInterval);
            json.number("hiddenSpeed", o.hiddenSpeed);
        }
        json.number("objectTypeIndex", o.templateIndex);
        // An object without a slot still writes the key, with NO_DESTROY_SLOT (100) as its value.
        if (withDestroySlot) json.number("autoDestroyItemIndex", o.autoDestroyItemIndex);
        if (entry.kind == ItemKind.Mouse)
        {
            json.number("speed", o.mouseSpeed);
            json.number("radius", o.runRadius);
            json.flag("faceToRightFirst", o.faceToRightFirst);
        }
        if (entry.kind == ItemKind.MysteryBox) json.number("boxType", o.boxType);
        return json.close();
    }

    /// <summary>Shortest exact decimal text: "1.5", "-3.25", "0" (never "-0").</summary>
    public static string number(decimal value) =>
        value == 0 ? "0" : value.ToString("0.############", CultureInfo.InvariantCulture);
}
