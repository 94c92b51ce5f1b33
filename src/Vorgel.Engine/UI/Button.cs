namespace Vorgel.Engine.UI;

/// <summary>
/// Clicks when the primary button goes down and comes back up over it; releasing elsewhere, or dragging the
/// scroll view it sits in, cancels the click.
/// </summary>
public sealed class Button : Selectable
{
    /// <summary>The click handler; <c>+=</c> adds more.</summary>
    public Action? onClick;

    internal override void Click() => UiEvents.Raise(this, onClick, nameof(onClick));
}
