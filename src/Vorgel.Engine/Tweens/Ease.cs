namespace Vorgel.Engine.Tweens;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    /// <summary>Rushes past the end, swings back and settles on it: panels sliding in.</summary>
    Spring,
    /// <summary>Overshoots once near the end and comes back.</summary>
    OutBack,
}
