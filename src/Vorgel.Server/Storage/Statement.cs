namespace Vorgel.Server.Storage;

/// <summary>One statement of a batch: its SQL text (a constant of the code) and its parameters.</summary>
public readonly record struct Statement(string sql, params SqlArg[] args);
