namespace Vorgel.Game.Services.Online;

/// <summary>Choices a host passes in at launch: the language for this run and the game server.</summary>
public sealed class GameLaunchOptions
{
    /// <summary>A language code ("en", "de", ..., "kr", "ar") that overrides the stored one for this run.</summary>
    public string? language { get; init; }
    public string? serverUrl { get; init; }

    /// <summary>The game server; null where a host has none (tests without a server).</summary>
    public IServerLocator? server { get; init; }

    /// <summary>Checking controls for developers (the daily calendar's reset and time travel); never in a player's game.</summary>
    public bool debug { get; init; }
}
