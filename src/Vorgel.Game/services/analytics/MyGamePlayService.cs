using Vorgel.Engine;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Services.Analytics;

/// <summary>
/// The game-services wrapper. The desktop has no game-services platform: achievements are kept in the store,
/// one key each, and shown on the title's achievements panel; scores only leave a log line; the leaderboard is
/// the weekly ranking for a logged-in player and the achievements otherwise.
/// </summary>
public static class MyGamePlayService
{
    /// <summary>Achievements 1 to 5 for Classic levels won, 6 for the four free-ruby tasks.</summary>
    public const int ACHIEVEMENT_COUNT = 6;

    public static IntKey achievementKey(int id) => StoredKeys.achievement(id);

    public static bool hasArchivement(int id) => achievementKey(id).readFlag();

    public static void logout() { }
    public static void authAndShowLeaderBoard() => showLeaderBoard();
    public static void authAndShowArchivement() => showArchivementUI();

    /// <summary>The weekly ranking for a logged-in player: the battle dashboard opens on it. Otherwise the achievements.</summary>
    public static void showLeaderBoard()
    {
        if (!AccountManager.isLogined)
        {
            showArchivementUI();
            return;
        }
        weeklyRankingWanted = true;
        Config.loadScene(SceneNames.Battle);
    }

    private static bool weeklyRankingWanted { get => WeeklyRankingWantedSlot.value; set => WeeklyRankingWantedSlot.value = value; }
    private static readonly RuntimeSlot<bool> WeeklyRankingWantedSlot = new();

    /// <summary>Every scene load: the dashboard asked for from the leaderboard button opens its weekly ranking.</summary>
    public static void onSceneLoaded(string sceneName)
    {
        if (sceneName != SceneNames.Battle || !weeklyRankingWanted) return;
        weeklyRankingWanted = false;
        ScreenRequests.request(ScreenRequest.WeeklyCups);
    }

    public static void showArchivementUI()
    {
        ScreenRequests.request(ScreenRequest.Achievements);
    }

    public static void reportArchivementWithCheck(int id)
    {
        if (!hasArchivement(id)) reportArchivement(id);
    }

    public static void reportArchivement(int levelIndex)
    {
        if (levelIndex < 1 || levelIndex > ACHIEVEMENT_COUNT) return;
        achievementKey(levelIndex).write(1);
        Log.Info("game services: achievement " + levelIndex.ToDecimalText());
    }

    public static void reportScore(int scoreNum) =>
        Log.Info("game services: score " + scoreNum.ToDecimalText());

    public static void reportScoreChallenge(int scoreNum) =>
        Log.Info("game services: challenge stage " + scoreNum.ToDecimalText());
}
