namespace Vorgel.Engine.UI;

/// <summary>A control focus can reach this frame, with the screen rectangle it is drawn in.</summary>
internal readonly record struct NavigationTarget(Selectable control, ScreenRect rect);
