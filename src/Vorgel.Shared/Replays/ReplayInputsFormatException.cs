namespace Vorgel.Shared.Replays;

/// <summary>An inputs text that <see cref="ReplayInputsText.read"/> refuses; the message says what is wrong.</summary>
public sealed class ReplayInputsFormatException(string message) : FormatException(message);
