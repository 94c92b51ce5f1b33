using System.Numerics;

namespace Vorgel.Shared.Layouts;

/// <summary>
/// One placed object of a layout: template index, the authored position as exact decimals, and the JSON written
/// over the object's component (null when the part has no fifth field).
/// </summary>
public sealed record LayoutPlacement(int templateIndex, decimal x, decimal y, decimal z, string? json)
{
    /// <summary>The position as the engine places it: exact decimals converted to 32-bit floats.</summary>
    public Vector3 position => new((float)x, (float)y, (float)z);
}
