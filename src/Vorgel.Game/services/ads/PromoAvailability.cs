
namespace Vorgel.Game.Services.Ads;

/// <summary>When the promotion card may show again: a stored UTC time stamp written at each close.</summary>
public static class PromoAvailability
{
    public const int DEFAULT_COOLDOWN_SECONDS = 180;

    public static readonly IntKey nextAt = StoredKeys.housePromoNextAt;

    /// <summary>
    /// Available from the stored time on. A stamp further ahead than one cooldown can only come from a clock set
    /// back, and does not lock the card for longer than a cooldown.
    /// </summary>
    public static bool isAvailable(int cooldownSeconds)
    {
        long wait = (long)nextAt.read() - Config.getCurrentTimeStamp();
        return wait <= 0 || wait > cooldownSeconds;
    }

    public static void startCooldown(int cooldownSeconds) => nextAt.write(Config.getCurrentTimeStamp() + cooldownSeconds);
}
