using System.Globalization;
using Vorgel.Engine;

namespace Vorgel.Game.Shell;

/// <summary>The game-services wrapper. No game service exists on the desktop: reports only leave a log line.</summary>
public static class MyGamePlayService
{
    public static void reportScore(int scoreNum) =>
        Log.Info("game services: score " + scoreNum.ToString(CultureInfo.InvariantCulture));

    public static void reportArchivement(int levelIndex) =>
        Log.Info("game services: achievement " + levelIndex.ToString(CultureInfo.InvariantCulture));

    public static void showLeaderBoard() => Log.Info("game services: leaderboard");
}
