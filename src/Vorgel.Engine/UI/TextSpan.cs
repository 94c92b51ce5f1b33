namespace Vorgel.Engine.UI;

/// <summary>A run of text drawn in one colour.</summary>
public readonly record struct TextSpan(string text, Color color);
