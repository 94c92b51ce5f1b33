namespace Vorgel.Engine.UI;

/// <summary>Keeps the controls below this object out of keyboard and gamepad navigation (they have keys of their own).</summary>
public sealed class SkipNavigation : Component;
