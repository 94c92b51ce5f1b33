namespace Vorgel.Engine.Animation;

/// <summary>
/// What one animator state plays: sprite frames by name at a frame rate, and/or a procedural effect on the
/// object's transform. Built with an initializer: <c>new AnimationClip("claw_0", "claw_1") { framesPerSecond = 8 }</c>.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(params string[] frames) => this.frames = frames;

    /// <summary>Sprite names shown one after another; empty for an effect-only clip.</summary>
    public IReadOnlyList<string> frames { get; }

    public float framesPerSecond = 12f;

    public bool loop = true;

    /// <summary>
    /// Called every frame while the state plays, with the clip time in seconds: wrapped to <see cref="length"/>
    /// when looping, held at <see cref="length"/> once a non-looping clip has ended.
    /// </summary>
    public Action<Transform, float>? effect;

    /// <summary>Overrides the length; an effect-only clip needs it to end or wrap.</summary>
    public float? duration;

    /// <summary>Seconds for one pass: <see cref="duration"/> if set, else frames ÷ frames per second.</summary>
    public float length => duration ?? (frames.Count > 0 && framesPerSecond > 0 ? frames.Count / framesPerSecond : 0f);

    /// <summary>The frame shown at clip time <paramref name="time"/>, or -1 when there are no frames.</summary>
    public int FrameAt(float time)
    {
        int n = frames.Count;
        if (n == 0) return -1;
        if (framesPerSecond <= 0 || time <= 0) return 0;
        long index = (long)MathF.Floor(time * framesPerSecond);
        return loop ? (int)(index % n) : (int)Math.Min(index, n - 1);
    }

    internal float EffectTime(float time)
    {
        float len = length;
        if (len <= 0) return time;
        return loop ? time % len : MathF.Min(time, len);
    }
}
