namespace Vorgel.Engine.Timing;

/// <summary>Frame time: scaled game time that pauses at time scale 0, and unscaled real time.</summary>
public sealed class GameClock
{
    private float _timeScale = 1f;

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
    public int frameCount { get; private set; }

    public void Advance(float realDeltaSeconds)
    {
        if (realDeltaSeconds < 0 || float.IsNaN(realDeltaSeconds)) realDeltaSeconds = 0;
        unscaledDeltaTime = realDeltaSeconds;
        deltaTime = realDeltaSeconds * _timeScale;
        unscaledTime += realDeltaSeconds;
        time += deltaTime;
        frameCount++;
    }
}
