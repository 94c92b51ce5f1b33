using Vorgel.Engine;

namespace Vorgel.Game.Shell;

/// <summary>The local reminder service; no reminder plug-in exists in this build, so no scene holds one.</summary>
public sealed class MyNotificationService : Component
{
    public static MyNotificationService? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<MyNotificationService?> InstanceSlot = new();

    public void sendDailyRewardReminder() { }
}
