namespace Vorgel.Game.State;

public static partial class Config
{
    // Links and service ids of the build. A host may replace them before the first scene starts.

    /// <summary>Review page of the app in the iOS store.</summary>
    public static string rateiOSURL = "https://vorgel.example/rate/ios";

    /// <summary>Store page of the app in the Android store's own scheme.</summary>
    public static string rateAndroidURL = "market://details?id=example.vorgel";

    /// <summary>Web link of the app's Android store page, shared by the share task.</summary>
    public static string ratePlayStoreURL = "https://vorgel.example/android";

    /// <summary>Web page of the app, the rate link on other platforms.</summary>
    public static string rateWebURL = "https://vorgel.example/";

    public static string facebookShareURL = "https://www.facebook.com/sharer/sharer.php?u=https%3A%2F%2Fvorgel.example%2Fandroid";

    public static string facebookPageURL = "https://www.facebook.com/vorgel.example";

    public static string googlePlusShareURL = "https://plus.google.com/share?url=https%3A%2F%2Fvorgel.example%2Fandroid";

    /// <summary>Rewarded-video ad network game id, Android.</summary>
    public static string videoAdsID = "0000000";

    /// <summary>Rewarded-video ad network game id, iOS.</summary>
    public static string videoAdsIDiOS = "0000000";
}
