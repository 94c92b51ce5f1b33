namespace Vorgel.Game.Core;

/// <summary>A layout text that breaks its format; the message names the part at fault.</summary>
public sealed class LayoutFormatException(string message) : Exception(message);
