using Vorgel.Engine;
using Vorgel.Game.State;

namespace Vorgel.Game.Shell;

/// <summary>The game-services wrapper. No game service exists on the desktop: reports only leave a log line.</summary>
public static class MyGamePlayService
{
    public static void reportScore(int scoreNum) =>
        Log.Info("game services: score " + scoreNum.ToDecimalText());

    public static void reportArchivement(int levelIndex) =>
        Log.Info("game services: achievement " + levelIndex.ToDecimalText());

    public static void showLeaderBoard() => Log.Info("game services: leaderboard");
}
