namespace Vorgel.Engine.UI;

/// <summary>
/// A control focus can reach this frame, with the screen rectangle it is drawn in, the scroll view it sits in
/// (with that view's rectangle) and its place in draw order.
/// </summary>
internal readonly record struct NavigationTarget(Selectable control, ScreenRect rect, ScrollRect? scroll = null, ScreenRect scrollRect = default, int order = 0);
