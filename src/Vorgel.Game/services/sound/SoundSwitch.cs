
namespace Vorgel.Game.Services.Sound;

/// <summary>The stored effects and music switches: "on", "off", or never set ("empty").</summary>
public static class SoundSwitch
{
    public const string ON = "on";
    public const string OFF = "off";
    public const string EMPTY = "empty";

    /// <summary>A fresh install counts as on; any text other than "on" or "empty" counts as off.</summary>
    public static bool isOn(string stored) => stored == EMPTY || stored == ON;

    public static bool read(StringKey key) => isOn(key.read());

    public static void write(StringKey key, bool on) => key.write(on ? ON : OFF);
}
