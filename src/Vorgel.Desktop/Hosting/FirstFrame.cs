using Vorgel.Desktop.Rendering;
using Vorgel.Engine;
using Vorgel.Game.Walk;

namespace Vorgel.Desktop.Hosting;

/// <summary>
/// The first frame as made while the window opens: the devices, the game stepped through that frame, and the
/// art it shows being rasterised. <see cref="problem"/> says why the game cannot start, when it cannot.
/// </summary>
internal sealed class FirstFrame
{
    public required DesktopDevices devices { get; init; }
    public GameRuntime? runtime { get; init; }
    public SceneWalk? walk { get; init; }
    public TexturesInFlight? textures { get; init; }
    public string? problem { get; init; }

    /// <summary>Game seconds the first frame's steps advanced.</summary>
    public double elapsed { get; init; }

    /// <summary>Milliseconds of the steps a new scene takes before its first picture, as on every scene change.</summary>
    public double steppedMs { get; init; }
}
