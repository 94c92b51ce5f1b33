namespace Vorgel.Game.Shell;

/// <summary>The social network's wrapper; its event log is not connected in this build.</summary>
public static class MyFacebookService
{
    public static void logEvent(string eventName, int valToSum)
    {
        _ = eventName;
        _ = valToSum;
    }
}
