namespace Vorgel.Engine.Storage;

/// <summary>The three kinds of value a key can hold.</summary>
public enum StoredKind { Int, Float, String }
