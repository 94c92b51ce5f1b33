namespace Vorgel.Engine;

/// <summary>Random numbers from the injected source.</summary>
public static class Rand
{
    private static Devices.IRandomSource Source => GameRuntime.Current.devices.random;

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => Source.NextInt(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Source.NextUnit();

    public static float value => Source.NextUnit();
}
