using Vorgel.Engine;

namespace Vorgel.Bench;

/// <summary>Target of calls scheduled by name.</summary>
public sealed class Pulse : Component
{
    public int beats;

    public void Beat() => beats++;
}
