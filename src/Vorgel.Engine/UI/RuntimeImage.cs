namespace Vorgel.Engine.UI;

/// <summary>
/// The world of another runtime, drawn over the rectangle: the host renders <see cref="source"/>'s scene at the
/// rectangle's pixel size (the source's screen size follows it) and shows the picture here, in the canvas's order.
/// Nothing is drawn while there is no source.
/// </summary>
public sealed class RuntimeImage : Graphic
{
    public GameRuntime? source;

    public RuntimeImage() => raycastTarget = false;
}
