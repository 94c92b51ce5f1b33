namespace Vorgel.Engine;

/// <summary>The game clock of the running game.</summary>
public static class Time
{
    private static Timing.GameClock Clock => GameRuntime.Current.clock;

    public static float deltaTime => Clock.deltaTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float time => (float)Clock.time;
    public static float unscaledTime => (float)Clock.unscaledTime;
    public static float realtimeSinceStartup => (float)Clock.unscaledTime;
    public static int frameCount => Clock.frameCount;

    /// <summary>0 pauses game time: scheduled calls, timed routines and tweens freeze; per-frame code still runs.</summary>
    public static float timeScale
    {
        get => Clock.timeScale;
        set => Clock.timeScale = value;
    }
}
