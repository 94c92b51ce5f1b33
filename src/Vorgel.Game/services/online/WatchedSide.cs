using Vorgel.Shared.Replays;

namespace Vorgel.Game.Services.Online;

/// <summary>One player's game of a watched battle: who, and the inputs to re-play it from.</summary>
public sealed record WatchedSide(string username, ReplayInputs inputs);
