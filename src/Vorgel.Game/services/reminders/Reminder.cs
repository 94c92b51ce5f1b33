namespace Vorgel.Game.Services.Reminders;

/// <summary>One scheduled reminder: its id, when it falls due (UTC seconds), its words and its data text.</summary>
public sealed record Reminder(int id, long fireAt, string title, string message, string data, bool notified = false);
