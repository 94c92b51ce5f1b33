/*
 * Turns a generated object into a layout placement: template index and position pass straight
 * through, while the other values become JSON whose keys depend on kind, hidden flag and the
 * caller's choice.
 */
using Vorgel.Shared.Layouts;

namespace Vorgel.Levels.Generation;

/// <summary>A generated object as a layout part: its position and the values its JSON writes over the template.</summary>
public static class PlacedObjectText
{
    public static LayoutPlacement placement(PlacedObject o, bool withDestroySlot) =>
        new(o.templateIndex, o.x, o.y, 0, objectJson(o, withDestroySlot));

    private static string objectJson(PlacedObject o, bool withDestroySlot)
    {
        var entry = o.entry;
        var json = new JsonObjectWriter();
        json.text("_tag", entry.tag);
        json.number("slowDown", o.slowDown);
        json.number("dollar", o.dollar);
        json.flag("isHiddenItem", o.isHidden);
        // A visible object's interval and speed are dropped, even if set.
        if (o.isHidden)
        {
            json.number("hiddenInterval", o.hiddenInterval);
            json.number("hiddenSpeed", o.hiddenSpeed);
        }
        json.number("objectTypeIndex", o.templateIndex);
        // The caller's flag decides, not the value: an object without timed destruction then still
        // writes 100.
        if (withDestroySlot) json.number("autoDestroyItemIndex", o.autoDestroyItemIndex);
        if (entry.kind == Vorgel.Game.Play.ItemKind.Mouse)
        {
            json.number("speed", o.mouseSpeed);
            json.number("radius", o.runRadius);
            json.flag("faceToRightFirst", o.faceToRightFirst);
        }
        // Every object carries a default boxType, so this check keeps it out of a mouse's JSON.
        if (entry.kind == Vorgel.Game.Play.ItemKind.MysteryBox) json.number("boxType", o.boxType);
        return json.close();
    }
}
