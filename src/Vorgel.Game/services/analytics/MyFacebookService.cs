using Vorgel.Engine;

namespace Vorgel.Game.Services.Analytics;

/// <summary>
/// The social network's wrapper. The desktop has no social network: nobody is ever logged in, a login does
/// nothing, and the event log goes to the debug log.
/// </summary>
public static class MyFacebookService
{
    public static string fbUserID => "";
    public static string fbName => "";
    public static string fbPicture => "";

    public static bool IsLoggedIn => false;

    public static void login() => Log.Debug("social login is not available on this platform");

    public static void logout() { }

    public static void logEvent(string eventName) => Log.Debug("event " + eventName);

    public static void logEvent(string eventName, int valToSum) => Log.Debug("event " + eventName + " " + valToSum.ToDecimalText());

    /// <summary>A dialog covering the game stops it; the game shown again runs on.</summary>
    public static void OnHideGame(bool isGameShown) => Time.timeScale = isGameShown ? 1 : 0;
}
