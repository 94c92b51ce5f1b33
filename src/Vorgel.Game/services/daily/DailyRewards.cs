using System.Globalization;
using Vorgel.Engine;
using Vorgel.Game.Services.Analytics;

namespace Vorgel.Game.Services.Daily;

/// <summary>
/// The calendar of daily ruby rewards and its own clock, one for the whole run. Day 1 is open at once; each later
/// day 24 hours after the previous claim; 48 hours away, or after the last day, the streak starts again.
/// Times are instants with their offset, so a daylight-saving change or a move between time zones shifts
/// nothing; the stored text keeps the round-trip form with the offset.
/// </summary>
public sealed class DailyRewards : Component
{
    private static DailyRewards? _instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<DailyRewards?> InstanceSlot = new();

    public const string FMT = "O";

    /// <summary>Rubies of day 1, day 2, ...; its length is the calendar's number of days.</summary>
    public int[] rewards = [1, 2, 3, 4, 5, 6, 10];

    public DateTimeOffset timer;
    public DateTimeOffset lastRewardTime = DateTimeOffset.MinValue;
    public int availableReward;
    public int lastReward;
    public event Action<int>? onClaimPrize;
    public event Action<int>? onPrizeAlreadyClaimed;
    public float t;
    public bool isInitialized;

    /// <summary>Reset and time-travel controls on the panel, for checking the calendar by hand; never for players.</summary>
    public bool showTestControls;

    /// <summary>The run's calendar: the registered one, else one in the loaded scenes, else a new one.</summary>
    public static DailyRewards instance
    {
        get
        {
            if (Exists(_instance)) return _instance!;
            var found = GameObject.FindObjectOfType<DailyRewards>();
            if (found != null) return _instance = found;
            var go = new GameObject("dailyRewards");
            var created = go.AddComponent<DailyRewards>();
            GameRuntime.Current.Adopt(go);
            return _instance = created;
        }
    }

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(gameObject);
        SceneSingleton.Claim(InstanceSlot, this);
    }

    protected override void OnDestroy() => SceneSingleton.Release(InstanceSlot, this);

    protected override void Start()
    {
        CheckRewards();
        InvokeRepeating(nameof(_checkEverySecond), 1f, 1f);
    }

    protected override void Update()
    {
        t += Time.deltaTime;
        if (t < 1f) return;
        timer = timer.AddSeconds(1);
        t = 0;
    }

    /// <summary>The injected calendar's local time with its offset from UTC.</summary>
    public static DateTimeOffset localNow()
    {
        var local = DateTime.SpecifyKind(Vorgel.Engine.Calendar.localNow, DateTimeKind.Unspecified);
        var utc = DateTime.SpecifyKind(Vorgel.Engine.Calendar.utcNow, DateTimeKind.Unspecified);
        var offset = TimeSpan.FromMinutes(Math.Round((local - utc).TotalMinutes));
        return new DateTimeOffset(local, offset);
    }

    public void Initialize()
    {
        timer = localNow();
        isInitialized = true;
    }

    public void CheckRewards()
    {
        if (!isInitialized) Initialize();
        string text = StoredKeys.lastRewardTime.read();
        lastReward = StoredKeys.lastReward.read();
        if (!tryParse(text, out lastRewardTime))
        {
            // Never claimed, or a text this calendar did not write: the calendar starts at day 1.
            lastRewardTime = DateTimeOffset.MinValue;
            lastReward = 0;
            availableReward = 1;
            return;
        }
        int days = (int)(Math.Abs((timer - lastRewardTime).TotalHours) / 24);
        if (days == 0)
        {
            availableReward = 0;
        }
        else if (days == 1 && lastReward != rewards.Length)
        {
            availableReward = lastReward + 1;
        }
        else
        {
            availableReward = 1;
            lastReward = 0;
        }
    }

    private static bool tryParse(string text, out DateTimeOffset when) =>
        DateTimeOffset.TryParseExact(text, FMT, CultureInfo.InvariantCulture, DateTimeStyles.None, out when);

    public void ClaimPrize(int day)
    {
        if (day == availableReward && day >= 1 && day <= rewards.Length)
        {
            onClaimPrize?.Invoke(day);
            StoredKeys.lastReward.write(availableReward);
            int rubies = rewards[day - 1];
            Config.addRuby(rubies);
            MyFacebookService.logEvent("claim_daily_reward_" + day.ToDecimalText(), rubies);
            StoredKeys.lastRewardTime.write(timer.ToString(FMT, CultureInfo.InvariantCulture));
        }
        else if (day <= lastReward)
        {
            onPrizeAlreadyClaimed?.Invoke(day);
        }
        CheckRewards();
    }

    public void Reset()
    {
        StoredKeys.lastReward.delete();
        StoredKeys.lastRewardTime.delete();
    }

    /// <summary>Time left to the next day: the last claim plus 24 hours, less the calendar's clock.</summary>
    public TimeSpan remaining()
    {
        if (lastRewardTime == DateTimeOffset.MinValue) return TimeSpan.Zero;
        return lastRewardTime.AddHours(24) - timer;
    }

    /// <summary>The countdown as "hh:mm:ss" of the hour, minute and second components (a full day shows 00:00:00).</summary>
    public static string countdownText(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds);

    private void _checkEverySecond()
    {
        if (CountdownSlot.value is { } watchers) watchers(remaining());
    }

    /// <summary>Every second, the time left to the next reward (zero or less: a reward is due); the title shows it.</summary>
    public static event Action<TimeSpan>? countdown { add => CountdownSlot.value += value; remove => CountdownSlot.value -= value; }
    private static readonly RuntimeSlot<Action<TimeSpan>?> CountdownSlot = new();
}
