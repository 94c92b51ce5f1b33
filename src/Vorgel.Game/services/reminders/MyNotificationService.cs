using Vorgel.Engine;
using Vorgel.Game.Services.Analytics;

namespace Vorgel.Game.Services.Reminders;

/// <summary>
/// The local reminders: the series of five rebuilt at every launch, the daily-reward reminder after a claim, and
/// the reminder the game was opened from, handled at launch and on every return from the background. The
/// schedule is <see cref="ReminderSchedule"/>; while the game runs, a reminder falling due is also shown as a
/// desktop notice, which pays nothing by itself.
/// </summary>
public sealed class MyNotificationService : Component
{
    public static MyNotificationService? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<MyNotificationService?> InstanceSlot = new();

    public const string DATA_REMINDER = "reminder";
    public const string DATA_DAILY_REWARD = "daily_reward";

    /// <summary>Seconds between looks for reminders falling due while the game runs.</summary>
    public float noticeCheckSeconds = 5f;

    private string _dataCallBack = "";
    private readonly List<int> _receivedNotifications = new();
    private float _sinceNoticeCheck;

    private static readonly (int delay, string titleKey, string messageKey, int amount, string data)[] Series =
    [
        (90000, "push_get_rich", "push_still_too_much", 0, DATA_REMINDER),
        (259200, "push_free_x_rubies", "push_wow_free_x_rubies", 10, "free_rubies_10"),
        (432000, "push_free_x_rubies", "push_wow_free_x_rubies", 20, "free_rubies_20"),
        (604800, "push_vorgel_time", "push_time_to_collect", 0, DATA_REMINDER),
        (864000, "push_get_rich_now", "push_go_and_collect", 0, DATA_REMINDER),
    ];

    public static bool enableNotification
    {
        get => StoredKeys.enableNotification.readFlag();
        set
        {
            StoredKeys.enableNotification.writeFlag(value);
            if (!value) ReminderSchedule.cancelAll();
        }
    }

    protected override void Awake()
    {
        if (!SceneSingleton.Claim(InstanceSlot, this)) return;
        GameObject.DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy() => SceneSingleton.Release(InstanceSlot, this);

    protected override void Start()
    {
        checkOpeningReminder();
        if (enableNotification) Invoke(nameof(sendScheduleReminders), 1f);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) checkOpeningReminder();
    }

    protected override void Update()
    {
        _sinceNoticeCheck += Time.unscaledDeltaTime;
        if (_sinceNoticeCheck < noticeCheckSeconds) return;
        _sinceNoticeCheck = 0;
        foreach (var due in ReminderSchedule.takeDueToNotify()) Application.ShowNotification(due.title, due.message);
    }

    private void checkOpeningReminder()
    {
        var opening = ReminderSchedule.takeOpening();
        if (opening == null || _receivedNotifications.Contains(opening.id)) return;
        _receivedNotifications.Add(opening.id);
        _dataCallBack = opening.data;
        _processParseNotificationData();
    }

    public void _processParseNotificationData()
    {
        switch (_dataCallBack)
        {
            case DATA_DAILY_REWARD:
                ScreenRequests.request(ScreenRequest.DailyReward);
                MyFacebookService.logEvent("push_received_daily");
                break;
            case "free_rubies_10": payRubies(10); break;
            case "free_rubies_20": payRubies(20); break;
            case "free_rubies_30": payRubies(30); break;
        }
    }

    private static void payRubies(int amount)
    {
        Config.addRuby(amount);
        RubiesSlot.value?.Invoke(amount);
        MyFacebookService.logEvent("push_received_" + amount.ToDecimalText());
    }

    /// <summary>Rubies a reminder paid, just added to the balance: the title announces them.</summary>
    public static event Action<int>? rubiesPaid { add => RubiesSlot.value += value; remove => RubiesSlot.value -= value; }
    private static readonly RuntimeSlot<Action<int>?> RubiesSlot = new();

    public void sendScheduleReminders()
    {
        for (int slot = 0; slot < Series.Length; slot++)
        {
            int id = _getRefID(slot);
            if (id <= 0) continue;
            ReminderSchedule.cancel(id);
            _setRefID(slot, 0);
        }
        for (int slot = 0; slot < Series.Length; slot++)
        {
            var (delay, titleKey, messageKey, amount, data) = Series[slot];
            string title = Lang.getText(titleKey), message = Lang.getText(messageKey);
            if (amount > 0)
            {
                title = LangFormat.fill(title, amount.ToDecimalText());
                message = LangFormat.fill(message, amount.ToDecimalText());
            }
            _setRefID(slot, scheduleMessageWithData(delay, title, message, data));
        }
    }

    /// <summary>Not stored in a slot: the series never cancels it, and it is sent even with reminders off.</summary>
    public void sendDailyRewardReminder() =>
        scheduleMessageWithData(86400, Lang.getText("push_free_rubies"), Lang.getText("push_daily_get_now"), DATA_DAILY_REWARD);

    public int scheduleMessageWithData(long delay, string title, string message, string dataCallBack) =>
        ReminderSchedule.schedule(delay, title, message, dataCallBack);

    public void testReward10() =>
        scheduleMessageWithData(5, LangFormat.fill(Lang.getText("push_free_x_rubies"), "10"),
            LangFormat.fill(Lang.getText("push_wow_free_x_rubies"), "10"), "free_rubies_10");

    public static void _setRefID(int rID, int rVal) => StoredKeys.pushId(rID).write(rVal);

    public static int _getRefID(int rID) => StoredKeys.pushId(rID).read();
}
