namespace Vorgel.Engine.Timing;

/// <summary>
/// Game time in fixed ticks of <see cref="TICK_SECONDS"/>: scaled game time that pauses at time scale 0, and
/// unscaled time. Times are tick counts over <see cref="TICKS_PER_SECOND"/>, never a sum of frame times, so the
/// same ticks read the same time however the frames that ran them were spaced.
/// </summary>
public sealed class GameClock
{
    public const int TICKS_PER_SECOND = 60;
    public const float TICK_SECONDS = 1f / TICKS_PER_SECOND;

    /// <summary>
    /// How far before its time a wait counts as due: a delay given in float seconds (0.1f is a little over 0.1)
    /// falls due on the tick it names, not the one after.
    /// </summary>
    public const double DUE_SLACK = 1e-4;

    private float _timeScale = 1f;
    private double _scaledTicks;

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    /// <summary>Game time in seconds since start, advancing only with the time scale.</summary>
    public double time { get; private set; }
    public double unscaledTime { get; private set; }
    /// <summary>Ticks run since start (one per frame of the game's objects).</summary>
    public int frameCount { get; private set; }

    /// <summary>One tick on.</summary>
    public void AdvanceTick()
    {
        unscaledDeltaTime = TICK_SECONDS;
        deltaTime = TICK_SECONDS * _timeScale;
        frameCount++;
        _scaledTicks += _timeScale;
        unscaledTime = frameCount / (double)TICKS_PER_SECOND;
        time = _scaledTicks / TICKS_PER_SECOND;
    }
}
