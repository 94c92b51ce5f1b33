namespace Vorgel.Game.Play.Bot;

/// <summary>
/// The claw's clock and swing run forward frame by frame exactly as the claw runs them (same float sums): on which
/// frames a tick falls, and the angle a shot pressed on a given frame would fly along.
/// </summary>
public sealed class SwingForecast
{
    /// <summary>Frames of clock foreseen past the swing horizon, for the shot's way out and back.</summary>
    public const int TRAVEL_FRAMES = 1200;

    private readonly List<int> _tickFrames = new();
    private readonly float[] _shotAngles;
    private readonly float[] _swingSteps;
    private readonly int _clockFrames;

    /// <param name="frames">How many frames ahead shot angles are foreseen (0 is the next frame).</param>
    public SwingForecast(float angle, float rotateSpeed, float maxAngle, float dt, float updateRate, float frameSeconds, int frames)
    {
        float tickInterval = 1f / updateRate;
        _shotAngles = new float[frames];
        _swingSteps = new float[frames];
        _clockFrames = frames + TRAVEL_FRAMES;
        for (int f = 0; f < _clockFrames; f++)
        {
            dt += frameSeconds;
            if (dt > tickInterval)
            {
                // One tick at most per frame, as the claw runs it.
                dt -= tickInterval;
                _tickFrames.Add(f);
                if (f < frames)
                {
                    angle += rotateSpeed;
                    if (MathF.Abs(angle) > maxAngle) rotateSpeed = -rotateSpeed;
                }
            }
            if (f < frames)
            {
                _shotAngles[f] = angle;
                _swingSteps[f] = rotateSpeed;
            }
        }
    }

    public int frames => _shotAngles.Length;

    /// <summary>The angle of a shot pressed on frame <paramref name="frame"/>.</summary>
    public float shotAngle(int frame) => _shotAngles[frame];

    /// <summary>The signed swing step after that frame; the swing goes on with it once the shot is back.</summary>
    public float swingStep(int frame) => _swingSteps[frame];

    /// <summary>True when a press on this frame flies along a new angle (the first frame, or one with a tick).</summary>
    public bool opensWindow(int frame) => frame == 0 || ticksOn(frame);

    private bool ticksOn(int frame) => _tickFrames.BinarySearch(frame) >= 0;

    /// <summary>The frame of the <paramref name="n"/>-th tick after frame <paramref name="frame"/> (n = 1 is the next one).</summary>
    public int tickAfter(int frame, int n)
    {
        int index = firstTickIndexAfter(frame) + n - 1;
        if (index < _tickFrames.Count) return _tickFrames[index];
        // Past the foreseen clock: two frames a tick is close enough for timing.
        int last = _tickFrames.Count == 0 ? _clockFrames : _tickFrames[^1];
        return last + 2 * (index - _tickFrames.Count + 1);
    }

    private int firstTickIndexAfter(int frame)
    {
        int lo = 0, hi = _tickFrames.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (_tickFrames[mid] > frame) hi = mid; else lo = mid + 1;
        }
        return lo;
    }
}
