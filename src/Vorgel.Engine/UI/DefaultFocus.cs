namespace Vorgel.Engine.UI;

/// <summary>
/// Names the control keyboard and gamepad focus starts on when the panel it sits on comes to the top: put it on
/// the panel's full-screen layer, or anywhere above the controls of a screen without one.
/// </summary>
public sealed class DefaultFocus : Component
{
    /// <summary>The name of the object whose control takes the focus.</summary>
    public string? target;

    /// <summary>Picks the control when it depends on state (the current stage); wins over <see cref="target"/>.</summary>
    public Func<Selectable?>? pick;
}
