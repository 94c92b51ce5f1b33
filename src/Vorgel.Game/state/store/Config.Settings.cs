namespace Vorgel.Game.State.Store;

public static partial class Config
{
    // Links and service ids of the build.

    /// <summary>Review page of the app in the iOS store.</summary>
    public const string rateiOSURL = "https://vorgel.example/rate/ios";

    /// <summary>Store page of the app in the Android store's own scheme.</summary>
    public const string rateAndroidURL = "market://details?id=example.vorgel";

    /// <summary>Web link of the app's Android store page, shared by the share task.</summary>
    public const string ratePlayStoreURL = "https://vorgel.example/android";

    /// <summary>Web page of the app, the rate link on other platforms.</summary>
    public const string rateWebURL = "https://vorgel.example/";

    /// <summary>The review page of the platform running the game: the web page where there is no store.</summary>
    public static string rateURL => isIOS() ? rateiOSURL : isAndroid() ? rateAndroidURL : rateWebURL;

    public const string facebookShareURL = "https://www.facebook.com/sharer/sharer.php?u=https%3A%2F%2Fvorgel.example%2Fandroid";

    public const string facebookPageURL = "https://www.facebook.com/vorgel.example";

    public const string googlePlusShareURL = "https://plus.google.com/share?url=https%3A%2F%2Fvorgel.example%2Fandroid";

    /// <summary>Rewarded-video ad network game id, Android.</summary>
    public const string videoAdsID = "0000000";

    /// <summary>Rewarded-video ad network game id, iOS.</summary>
    public const string videoAdsIDiOS = "0000000";

    /// <summary>Support address shown at the end of the weekly-cups information.</summary>
    public const string supportEmail = "support@vorgel.example";

    /// <summary>The maker's signature under the weekly-cups information.</summary>
    public const string makerSignature = "- The Vorgel Team";
}
