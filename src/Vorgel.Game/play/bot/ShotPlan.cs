namespace Vorgel.Game.Play.Bot;

/// <summary>
/// The shot the bot means to take: press on frame <see cref="pressFrame"/> from now (0 is the next frame), hook
/// <see cref="target"/> on the way out and have it paid on frame <see cref="arrivalFrame"/>.
/// </summary>
public sealed record ShotPlan(int pressFrame, float angle, float swingStep, FieldTarget target, int arrivalFrame, float dollarsPerSecond);
