using Vorgel.Game.Play.Bot;
using Vorgel.Game.Play;

namespace Vorgel.Levels.Checking;

/// <summary>How one bot run is played: the world's seed, the bot's skill and its own seed, and the mode.</summary>
/// <param name="battle">Play a Challenge stage as a battle: with the stage's own items and its countdown start.</param>
/// <param name="rubies">Ruby balance at the start of a battle.</param>
/// <param name="observer">Called after every frame of play, with the controller.</param>
public sealed record BotRun(ulong seed, BotHandicap handicap, ulong botSeed = 1, bool battle = false, int rubies = 0,
    Action<GameManager>? observer = null)
{
    /// <summary>The plain check: the bot at its best in the host's default world.</summary>
    public static readonly BotRun check = new(12345, BotHandicap.none);
}
