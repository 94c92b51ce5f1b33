using Vorgel.Art.Icons;
using Vorgel.Art.Sprites;

// Writes the game's icon for the release packages: icon-SIZE.png for every size, vorgel.ico and vorgel.icns.
if (args is not ["icons", var dir])
{
    Console.Error.WriteLine("Usage: Vorgel.Release icons DIR");
    return 2;
}
Directory.CreateDirectory(dir);
var png = GameIcon.Sizes.Concat(IcnsFile.Kinds.Select(k => k.pixels)).Distinct().ToDictionary(s => s, GameIcon.Png);
foreach (int size in GameIcon.Sizes) File.WriteAllBytes(Path.Combine(dir, $"icon-{size}.png"), png[size]);
File.WriteAllBytes(Path.Combine(dir, "vorgel.ico"), IcoFile.Write(GameIcon.Sizes.Where(s => s <= 256).Select(s => (s, png[s])).ToList()));
File.WriteAllBytes(Path.Combine(dir, "vorgel.icns"), IcnsFile.Write(s => png[s]));
Console.WriteLine($"icons written to {dir}");
return 0;
