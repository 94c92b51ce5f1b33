using System.Numerics;
using Vorgel.Engine.Devices;

namespace Vorgel.Desktop.Input;

/// <summary>
/// Turns the window system's own button events into the frame's edges, so a press and its release that both
/// arrive between two frames still count as a press and a release. A frame takes at most a press followed by
/// a release; anything after that waits for the next frame, so a second quick click is not lost either.
/// </summary>
internal sealed class PrimaryButtonTracker
{
    private readonly Queue<(bool press, Vector2? pointer)> _pending = new();
    private bool _down;
    private bool _queuedDown;

    /// <summary>A press; counted only when it landed on the game's window, at <paramref name="pointer"/> if known.</summary>
    public void Press(bool onWindow, Vector2? pointer)
    {
        if (!onWindow || _queuedDown) return;
        _queuedDown = true;
        _pending.Enqueue((true, pointer));
    }

    /// <summary>A release; counted when it ends a press that was counted, wherever the pointer is now.</summary>
    public void Release()
    {
        if (!_queuedDown) return;
        _queuedDown = false;
        _pending.Enqueue((false, null));
    }

    /// <summary>The window lost the focus: a press in flight ends, as its release goes elsewhere.</summary>
    public void Cancel() => Release();

    public void Apply(InputFrame frame)
    {
        frame.PrimaryPressed = false;
        frame.PrimaryReleased = false;
        if (!_down && _pending.TryPeek(out var first) && first.press)
        {
            _pending.Dequeue();
            _down = true;
            frame.PrimaryPressed = true;
            if (first.pointer is { } p) frame.Pointer = p;
        }
        if (_down && _pending.TryPeek(out var next) && !next.press)
        {
            _pending.Dequeue();
            _down = false;
            frame.PrimaryReleased = true;
        }
        frame.PrimaryHeld = _down;
    }
}
