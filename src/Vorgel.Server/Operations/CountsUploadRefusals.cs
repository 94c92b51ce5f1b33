namespace Vorgel.Server.Operations;

/// <summary>Marks the route whose refusals are counted as refused battle uploads, by reason.</summary>
public sealed class CountsUploadRefusals;
