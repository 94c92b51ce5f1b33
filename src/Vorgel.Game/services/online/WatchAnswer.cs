namespace Vorgel.Game.Services.Online;

/// <summary>What the server said of a listed battle: its two games, that it cannot be watched, or nothing it could answer (<see cref="message"/> says why).</summary>
public readonly record struct WatchAnswer(WatchedBattle? battle, bool cannotWatch, string message);
