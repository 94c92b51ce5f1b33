/*
 * Turns a colour name from a RichText tag into a Color through a fixed table that ignores case. A
 * name missing from the table makes the lookup fail, and RichText then leaves the tag as literal
 * text.
 */
namespace Vorgel.Engine.UI;

/// <summary>Colour names understood by the mark-up, with the values the usual engines give them.</summary>
internal static class RichTextColors
{
    private static readonly Dictionary<string, uint> Rgba = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = 0x00FFFFFF, ["black"] = 0x000000FF, ["blue"] = 0x0000FFFF, ["brown"] = 0xA52A2AFF,
        ["cyan"] = 0x00FFFFFF, ["darkblue"] = 0x0000A0FF, ["fuchsia"] = 0xFF00FFFF, ["green"] = 0x008000FF,
        ["grey"] = 0x808080FF, ["gray"] = 0x808080FF, ["lightblue"] = 0xADD8E6FF, ["lime"] = 0x00FF00FF,
        ["magenta"] = 0xFF00FFFF, ["maroon"] = 0x800000FF, ["navy"] = 0x000080FF, ["olive"] = 0x808000FF,
        ["orange"] = 0xFFA500FF, ["purple"] = 0x800080FF, ["red"] = 0xFF0000FF, ["silver"] = 0xC0C0C0FF,
        ["teal"] = 0x008080FF, ["white"] = 0xFFFFFFFF, ["yellow"] = 0xFFFF00FF,
    };

    public static bool TryGet(string name, out Color color)
    {
        if (Rgba.TryGetValue(name, out uint v))
        {
            // Entries are packed red, green, blue, alpha from the top byte down, so orange,
            // 0xFFA500FF, gives 255, 165, 0, 255.
            color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        color = default;
        return false;
    }
}
