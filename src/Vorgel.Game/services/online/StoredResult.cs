using Vorgel.Shared.Wire;

namespace Vorgel.Game.Services.Online;

/// <summary>The stored weekly battle result ("last_weekly_cups_info"), read by the panels of last week and of the legends.</summary>
internal static class StoredResult
{
    /// <summary>The stored result's content, or null when there is none.</summary>
    public static BattleResultData? read() => WireReplies.battleResult(StoredKeys.lastWeeklyCupsInfo.read())?.Data;
}
