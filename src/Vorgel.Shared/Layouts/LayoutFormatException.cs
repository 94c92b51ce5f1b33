namespace Vorgel.Shared.Layouts;

/// <summary>A layout text that does not follow the format; the message says where.</summary>
public sealed class LayoutFormatException(string message) : Exception(message);
