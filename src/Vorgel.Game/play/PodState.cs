namespace Vorgel.Game.Play;

/// <summary>What the claw is doing.</summary>
public enum PodState
{
    /// <summary>Swinging, ready to shoot.</summary>
    ROTATION = 0,
    /// <summary>Moving out along the rope.</summary>
    SHOOT = 1,
    /// <summary>Moving back, with or without a catch.</summary>
    REWIND = 2,
}
