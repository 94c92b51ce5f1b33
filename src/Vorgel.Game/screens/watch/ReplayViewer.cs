using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Online;
using Vorgel.Game.State.Store;
using Vorgel.Shared.Replays;

namespace Vorgel.Game.Screens.Watch;

/// <summary>
/// A battle watched again: both games re-played side by side from their inputs, on one timeline that pauses, runs at
/// x1, x2 or x4 and seeks. A seek back re-plays both stages from the start to the tick within one frame, so nothing
/// is drawn between. Space (or the pad's south button) pauses, the arrows (or the pad's d-pad) seek 5 s, up and
/// down (or the shoulders) change the speed, Escape (or the pad's east button) goes back to the dashboard.
/// </summary>
public sealed class ReplayViewer : Component
{
    public static ReplayViewer? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<ReplayViewer?> InstanceSlot = new();

    /// <summary>The battle the viewer opens on; set before its scene loads.</summary>
    public static WatchedBattle? pending { get => PendingSlot.value; set => PendingSlot.value = value; }
    private static readonly RuntimeSlot<WatchedBattle?> PendingSlot = new();

    public const int SEEK_TICKS = 5 * ReplayInputs.TICKS_PER_SECOND;
    public static readonly int[] Speeds = [1, 2, 4];

    /// <summary>The play scene both games are re-played in.</summary>
    public Func<Scene>? playScene;
    /// <summary>Where to go back to.</summary>
    public string backScene = SceneNames.Battle;

    public RuntimeImage? myField;
    public RuntimeImage? opponentField;
    public Text? myNameTxt;
    public Text? opponentNameTxt;
    public Text? myDollarTxt;
    public Text? opponentDollarTxt;
    public Text? timeTxt;
    public Text? speedTxt;
    public Text? pauseTxt;
    public Image? timelineFill;

    private WatchedBattle? _battle;
    private OpponentStage? _me;
    private OpponentStage? _opponent;
    private int _speed;

    public int tick { get; private set; }
    public int lastTick { get; private set; }
    public bool isPaused { get; private set; }
    public int speed => Speeds[_speed];
    public OpponentStage? me => _me;
    public OpponentStage? opponent => _opponent;

    protected override void Awake() => SceneSingleton.Claim(InstanceSlot, this);

    protected override void Start()
    {
        _battle = pending;
        if (_battle == null || playScene == null)
        {
            leave();
            return;
        }
        lastTick = Math.Max(_battle.me.inputs.ticks, _battle.opponent.inputs.ticks);
        if (myNameTxt != null) myNameTxt.text = MarkupText.escape(_battle.me.username);
        if (opponentNameTxt != null) opponentNameTxt.text = MarkupText.escape(_battle.opponent.username);
        restart();
        show();
    }

    protected override void Update()
    {
        if (_me == null) return;
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetButtonDown(GamepadButton.East))
        {
            leave();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetButtonDown(GamepadButton.South)) togglePause();
        if (Input.GetKeyDown(KeyCode.Left) || Input.GetButtonDown(GamepadButton.DpadLeft)) seek(tick - SEEK_TICKS);
        if (Input.GetKeyDown(KeyCode.Right) || Input.GetButtonDown(GamepadButton.DpadRight)) seek(tick + SEEK_TICKS);
        if (Input.GetKeyDown(KeyCode.Up) || Input.GetButtonDown(GamepadButton.RightShoulder)) setSpeed(_speed + 1);
        if (Input.GetKeyDown(KeyCode.Down) || Input.GetButtonDown(GamepadButton.LeftShoulder)) setSpeed(_speed - 1);
        if (!isPaused && tick < lastTick) moveTo(Math.Min(lastTick, tick + speed));
        show();
    }

    public void togglePause() => isPaused = !isPaused;

    /// <summary>The next speed, x4 back to x1.</summary>
    public void ClickSpeed() => setSpeed((_speed + 1) % Speeds.Length);

    public void ClickBack() => leave();

    private void setSpeed(int index) => _speed = Math.Clamp(index, 0, Speeds.Length - 1);

    /// <summary>Both games at <paramref name="target"/> (kept within the battle); a tick behind is reached by playing from the start.</summary>
    public void seek(int target)
    {
        target = Math.Clamp(target, 0, lastTick);
        if (target < tick) restart();
        moveTo(target);
        show();
    }

    private void moveTo(int target)
    {
        _me!.advanceTo(target);
        _opponent!.advanceTo(target);
        tick = target;
    }

    private void restart()
    {
        _me?.Dispose();
        _opponent?.Dispose();
        var host = GameRuntime.Current.devices;
        _me = new OpponentStage(_battle!.me.inputs, playScene!, host, new Vector2(640, 360));
        _opponent = new OpponentStage(_battle.opponent.inputs, playScene!, host, new Vector2(640, 360));
        if (myField != null) myField.source = _me.runtime;
        if (opponentField != null) opponentField.source = _opponent.runtime;
        tick = 0;
    }

    /// <summary>Each field as large as half the canvas allows, at the field's shape, side by side below the names.</summary>
    private void layout()
    {
        if (Canvas.FindRoot(transform) is not { } canvas) return;
        var size = canvas.size;
        const float gap = 8f, top = 64f, bottom = 70f;
        float width = MathF.Min((size.X - 3 * gap) / 2f, (size.Y - top - bottom) * Vorgel.Game.Play.StageView.BATTLE_ASPECT);
        float height = width / Vorgel.Game.Play.StageView.BATTLE_ASPECT;
        float y = bottom + (size.Y - top - bottom - height) / 2f;
        place(myField, new Vector2(size.X / 2f - gap / 2f - width, y), new Vector2(width, height));
        place(opponentField, new Vector2(size.X / 2f + gap / 2f, y), new Vector2(width, height));
        // Each name and its dollars centred over its field.
        float centre = width / 2f + gap / 2f;
        foreach (var (text, side) in new[] { (myNameTxt, -1), (myDollarTxt, -1), (opponentNameTxt, 1), (opponentDollarTxt, 1) })
        {
            if (text?.transform is not RectTransform rect) continue;
            text.alignment = TextAlignment.Center;
            rect.anchoredPosition = new Vector2(side * centre, rect.anchoredPosition.Y);
            rect.sizeDelta = new Vector2(width - 20, rect.sizeDelta.Y);
        }
    }

    private static void place(RuntimeImage? field, Vector2 at, Vector2 size)
    {
        if (field?.transform is not RectTransform rect) return;
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.Zero;
        rect.anchoredPosition = at;
        rect.sizeDelta = size;
    }

    private void show()
    {
        layout();
        if (_me == null || _opponent == null) return;
        if (myDollarTxt != null) myDollarTxt.text = "$ " + _me.dollars.ToDecimalText();
        if (opponentDollarTxt != null) opponentDollarTxt.text = "$ " + _opponent.dollars.ToDecimalText();
        if (timeTxt != null) timeTxt.text = clock(tick) + " / " + clock(lastTick);
        if (speedTxt != null) speedTxt.text = "x" + speed.ToDecimalText();
        if (pauseTxt != null) pauseTxt.text = isPaused ? ">" : "II";
        if (timelineFill != null) timelineFill.fillAmount = lastTick == 0 ? 0 : tick / (float)lastTick;
    }

    private static string clock(int ticks)
    {
        int seconds = ticks / ReplayInputs.TICKS_PER_SECOND;
        return (seconds / 60).ToDecimalText() + ":" + (seconds % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }

    private void leave() => SceneManager.LoadScene(backScene);

    protected override void OnDestroy()
    {
        _me?.Dispose();
        _opponent?.Dispose();
        _me = _opponent = null;
    }
}
