namespace Vorgel.Engine.Devices;

public interface IInputDevice
{
    /// <summary>Fills <paramref name="frame"/> with this frame's state; edges (pressed, typed) hold for one frame only.</summary>
    void Poll(InputFrame frame);
}
