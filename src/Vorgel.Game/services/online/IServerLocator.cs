namespace Vorgel.Game.Services.Online;

/// <summary>
/// Where the game server is: the address given at launch, or the server embedded in the game, started the first
/// time a request needs it. Base addresses end with "/".
/// </summary>
public interface IServerLocator
{
    /// <summary>The base address when a server is known to run (a launch address always is); else null.</summary>
    string? runningUrl { get; }

    /// <summary>The base address, starting the embedded server first when it is not running yet.</summary>
    string ensureUrl();
}
