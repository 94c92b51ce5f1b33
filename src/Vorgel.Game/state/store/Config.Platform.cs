using Vorgel.Engine;

namespace Vorgel.Game.State.Store;

public static partial class Config
{
    public static bool isIOS() => Application.platform == "ios";

    public static bool isAndroid() => Application.platform == "android";

    public static bool isConnectedInternet() => Application.isNetworkReachable;

    /// <summary>Whole seconds since 1970-01-01 00:00:00 UTC, fraction dropped, as a signed 32-bit integer.</summary>
    public static int getCurrentTimeStamp() =>
        unchecked((int)((Calendar.utcNow.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond));
}
